using System.Drawing;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Assets;

/// <summary>A scene's bundled sprites and textures, by name.</summary>
public sealed class SpriteSheetUtil : MonoInstance<SpriteSheetUtil>
{
    private const string TextureFolder = "Texture/GameSceneTexture";

    private readonly Dictionary<string, Sprite> spriteData = [];
    private readonly Dictionary<string, Texture2D> textureData = [];

    private static AssetService Assets => AssetService.Current;

    /// <summary>Loads the scene's sprites and then the shared ones, which win where a name is used twice.</summary>
    public void Init(string sceneName)
    {
        spriteData.Clear();
        textureData.Clear();
        string[] folders = [$"Sprites/{sceneName}SceneSprite", "Sprites/ShareSceneSprites"];
        foreach (var sprite in folders.SelectMany(Assets.Bundled.AddressesIn).Select(LoadSprite).OfType<Sprite>())
            spriteData[sprite.Name] = sprite;
    }

    public Sprite? GetSpriteByName(string? name)
    {
        if (name is null)
            return null;

        var isKnown = spriteData.TryGetValue(name, out var sprite);
        Log.Debug($"Name :: {name}");
        Log.Debug($"Name :: {name} :: this.spriteData.ContainsKey (name) :: {isKnown}");
        Log.Debug($"GetSpriteByName ContainsKey :: {isKnown}");
        return sprite;
    }

    /// <param name="name">A file's name, without folder or extension.</param>
    public Texture2D? GetTextureByName(string name)
    {
        if (textureData.TryGetValue(name, out var known))
            return known;

        var address = Assets.Bundled.AddressesIn(TextureFolder)
            .FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name);
        return address is not null && Assets.LoadNow<Texture2D>(address) is { } texture ? textureData[name] = texture : null;
    }

    public Sprite ConvertTextureToSprite(Texture2D texture) =>
        new(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height));

    public Texture2D? ConvertSpriteToTexture(Sprite? sprite) => sprite?.Cut();

    // A sprite that was cut from a sheet is bundled ready-made; a picture file is a sprite of its own.
    private Sprite? LoadSprite(string address) =>
        Assets.Bundled.Find<Sprite>(address) ??
        (Assets.LoadNow<Texture2D>(address) is { } texture ? ConvertTextureToSprite(texture) : null);
}
