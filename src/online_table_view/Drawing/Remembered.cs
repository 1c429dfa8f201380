namespace Zelk.OnlineTableView;

/// <summary>A value that is asked for every frame but worked out again only when what it depends on has changed.</summary>
sealed class Remembered<TInput, TValue>(Func<TInput, TValue> make)
{
    (TInput Input, TValue Value)? last;

    public TValue For(TInput input)
    {
        if (last is not { } known || !EqualityComparer<TInput>.Default.Equals(known.Input, input))
        {
            last = known = (input, make(input));
        }

        return known.Value;
    }
}
