namespace Engine;

/// <summary>
/// One laid-out line: its text and width, and where its box starts inside the block, measured from the block's
/// top-left corner with y growing downwards (add to a top-left origin; subtract y for a y-up space).
/// A rich text line also lists its coloured pieces: <see cref="TextLayout.Runs"/>[RunStart … RunStart + RunCount).
/// </summary>
public readonly record struct TextLine(string Text, float Width, float X, float Y, int RunStart = 0, int RunCount = 0);

/// <summary>A piece of a rich text line in one style; <see cref="X"/> is from the line's start.</summary>
public readonly record struct TextRun(string Text, float X, float Width, Col Color, bool HasColor, bool Bold);
