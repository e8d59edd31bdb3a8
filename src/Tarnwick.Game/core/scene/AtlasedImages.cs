namespace Tarnwick.Game;

/// <summary>A list of sprites that are asked for by name.</summary>
public class AtlasedImages : Component
{
    public List<Sprite> m_atlasedImages = [];

    public Sprite? GetImageByName(string name) => CommonFunctions.Expected(m_atlasedImages.Find(image => image.Name == name));
}
