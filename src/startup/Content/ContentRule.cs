using System.Diagnostics.CodeAnalysis;

namespace Zelk.Startup;

/// <summary>Content is refused with a fixed message that tells whoever made it which rule it breaks.</summary>
static class ContentRule
{
    public static void Require([DoesNotReturnIf(false)] bool rule, string message)
    {
        if (!rule)
        {
            throw new InvalidDataException(message);
        }
    }
}
