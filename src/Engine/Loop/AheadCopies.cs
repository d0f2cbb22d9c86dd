namespace Engine;

/// <summary>
/// The template copiers of the engine's own value-type collections above the scene's floor (text layouts and
/// animators ride along in every copied text and figure), compiled ahead for a native build. A host's start
/// registers them once, before any scene copies a template.
/// </summary>
internal static class AheadCopies
{
    static AheadCopies()
    {
        TemplateCopier.CompileAheadList<TextLine>();
        TemplateCopier.CompileAheadList<TextRun>();
        TemplateCopier.CompileAheadList<RichText.Span>();
        TemplateCopier.CompileAheadDictionary<string, AnimResponse>();
    }

    /// <summary>Runs the registration (once per process).</summary>
    public static void Ensure() { }
}
