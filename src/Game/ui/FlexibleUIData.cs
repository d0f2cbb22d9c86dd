namespace Game;

/// <summary>A UI skin: colours and fonts by index, shared by every widget that uses it.</summary>
public sealed class FlexibleUIData : EngineObject
{
    public List<Col> colors = [];
    public List<Font> fonts = [];
    /// <summary>When false the skin is not applied.</summary>
    public bool isUpdate = true;

    public FlexibleUIData(string name = "Skin") => Name = name;
}
