namespace Engine;

/// <summary>
/// One laid-out line: its text and width, and where its box starts inside the block, measured from the block's
/// top-left corner with y growing downwards (add to a top-left origin; subtract y for a y-up space).
/// </summary>
public readonly record struct TextLine(string Text, float Width, float X, float Y);
