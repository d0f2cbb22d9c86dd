namespace Game;

/// <summary>Gives its object's image, text or shadow a colour and a font of the skin, picked by index.</summary>
public sealed class FlexibleUIType : FlexibleUI
{
    public enum UIType
    {
        Image = 0,
        Text = 1,
        Shadow = 2,
        TextColor = 3,
        TextFont = 4,
    }

    public UIType type;
    public int colorIdx;
    public int fontIdx;
    /// <summary>A text keeps its own alpha and takes only the skin colour's red, green and blue.</summary>
    [DrawIf(nameof(type), typeof(UIType), new object[] { UIType.Text, UIType.TextColor })]
    public bool isAplha;

    /// <inheritdoc />
    public override void OnSkinUI()
    {
        var skin = skinData;
        if (skin is null || !skin.isUpdate) return;
        bool needsColor = type != UIType.TextFont, needsFont = type is UIType.Text or UIType.TextFont;
        // Only the list the kind uses must have entries; an index outside it falls back to the first.
        if (needsColor && skin.colors.Count == 0 || needsFont && skin.fonts.Count == 0) return;
        var col = needsColor ? skin.colors[Pick(colorIdx, skin.colors.Count)] : default;
        var font = needsFont ? skin.fonts[Pick(fontIdx, skin.fonts.Count)] : null;
        switch (type)
        {
            case UIType.Image when GetComponent<UIImage>() is { } img:
                img.Color = col;
                break;
            case UIType.Text or UIType.TextColor when GetComponent<UIText>() is { } text:
                if (isAplha) col.a = text.Color.a;
                text.Color = col;
                if (type == UIType.Text) text.Font = font;
                break;
            case UIType.Shadow when GetComponent<UIShadow>() is { } shadow:
                shadow.Color = col;
                break;
            case UIType.TextFont when GetComponent<UIText>() is { } text:
                text.Font = font;
                break;
        }
    }

    private static int Pick(int idx, int count) => idx >= 0 && idx < count ? idx : 0;
}
