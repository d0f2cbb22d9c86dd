namespace Engine;

/// <summary>Which of its three reports a contact is giving.</summary>
internal enum ContactPhase { Enter, Stay, Exit }
