/*
 * Checks what a copied Material shares with its source and what a new one holds by default. Values
 * and keywords are separate after copying, while the texture is the same object.
 */
namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Copy_is_independent_and_shares_textures()
    {
        var tex = new Texture(2, 2);
        var m = new Material(name: "Body") { Color = new Col(1, 0, 0, 1), MainTexture = tex, RenderQueue = 3000 };
        m.SetInt("_SrcBlend", 5);
        m.MainTextureOffset = new V2(0, 0.25f);
        m.EnableKeyword("_ALPHABLEND_ON");

        var c = new Material(m);
        c.Color = new Col(0, 1, 0, 1);
        c.DisableKeyword("_ALPHABLEND_ON");
        // Writes the same property that SetInt set on the source, so the source still reading 5
        // shows that the property values were not shared.
        c.SetFloat("_SrcBlend", 1);

        Assert.Equal("Body", c.Name);
        Assert.Equal(new Col(1, 0, 0, 1), m.Color);
        Assert.True(m.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(5, m.GetInt("_SrcBlend"));
        Assert.Same(tex, c.MainTexture);
        Assert.Equal(new V2(0, 0.25f), c.GetTextureOffset("_MainTex"));
        Assert.Equal(3000, c.RenderQueue);
    }

    [Fact]
    public void Standard_shader_starts_opaque_and_unknown_properties_read_empty()
    {
        var m = new Material();
        Assert.Equal((1, 0, 1), (m.GetInt("_SrcBlend"), m.GetInt("_DstBlend"), m.GetInt("_ZWrite")));
        // -1 stands for no queue set on the material itself; the effective queue then comes out as
        // 2000.
        Assert.Equal(-1, m.RenderQueue);
        Assert.Equal(2000, m.EffectiveRenderQueue);
        Assert.True(m.HasProperty("_Color") && m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_Nope"));
        Assert.Equal(default, m.GetColor("_Nope"));
        // Only a difference in Version is tested, not its size or direction.
        int v = m.Version;
        m.SetColor("_EmissionColor", new Col(1, 1, 1, 1));
        Assert.True(m.HasProperty("_EmissionColor") && m.Version != v);
    }
}
