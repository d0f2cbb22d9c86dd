namespace Game;

/// <summary>A trigger zone with an image; notes when a "Wemen" volume leaves it.</summary>
public sealed class Progress : MB
{
    public UIImage? img;
    public bool onTrigger;
    public float plusSpd = 0.01f;

    /// <inheritdoc />
    protected override void OnStart() => img = GetComponent<UIImage>();

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Wemen))
            onTrigger = false;
    }

    /// <summary>A copy of <paramref name="input"/> with the character at <paramref name="index"/> replaced.</summary>
    public string ReplaceAt(string input, int index, char newChar)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, input.Length);
        return string.Create(input.Length, (input, index, newChar), static (span, s) =>
        {
            s.input.AsSpan().CopyTo(span);
            span[s.index] = s.newChar;
        });
    }
}
