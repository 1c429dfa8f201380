namespace Zelk.Platform;

/// <summary>The caret, the selection and the underline of a composition, drawn over a text field's label.</summary>
sealed class FieldMarks : Graphic
{
    readonly List<(Rect Area, Color Color)> stretches = [];
    (Rect Area, Color Color)? caret;

    public void Clear()
    {
        stretches.Clear();
        Rebuild();
    }

    public void Add(Rect area, Color color) => stretches.Add((area, color));

    public void ShowCaret((Rect Area, Color Color)? value)
    {
        if (SetVisual(ref caret, value))
        {
            Rebuild();
        }
    }

    protected override void BuildMesh(Mesh mesh)
    {
        foreach (var (area, color) in stretches)
        {
            mesh.AddQuad(area, color);
        }

        if (caret is { } shown)
        {
            mesh.AddQuad(shown.Area, shown.Color);
        }
    }
}
