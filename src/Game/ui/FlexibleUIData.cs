namespace Game;

/// <summary>A UI skin: colours and fonts by index, shared by every widget that uses it.</summary>
public sealed class FlexibleUIData : EngineObject
{
    /// <summary>The colours by slot (<see cref="Skins.Accent"/> … <see cref="Skins.Shadow"/>).</summary>
    public List<Col> colors = [];
    /// <summary>The faces by slot: <see cref="Skins.Display"/>, then <see cref="Skins.Body"/>.</summary>
    public List<Font> fonts = [];
    /// <summary>When false the skin is not applied.</summary>
    public bool isUpdate = true;

    /// <summary>A skin called <paramref name="name"/>, with no colours or faces yet.</summary>
    public FlexibleUIData(string name = "Skin") => Name = name;
}
