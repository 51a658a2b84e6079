namespace Tessera.Core;

/// <summary>The marks the line test leaves on cells while it looks for completed lines.</summary>
public enum BrokenElementState
{
    NONE = 0,
    /// <summary>A cell the dropped piece would fill; counts as filled for the test.</summary>
    MAIN_BROKEN_ELEMENT = 1,
    /// <summary>Any other cell of a completed line.</summary>
    RELATIVE_BROKEN_ELEMENT = 2,
}
