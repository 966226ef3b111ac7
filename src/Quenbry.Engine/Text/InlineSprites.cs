namespace Quenbry.Engine;

/// <summary>The pictures that text can hold: by a sprite tag, or in place of a character that the font lacks.</summary>
public static class InlineSprites
{
    static readonly Dictionary<string, string> keys = [];

    public static void Register(string name, string spriteKey) => keys[name] = spriteKey;

    internal static Sprite? Find(string name) => keys.TryGetValue(name, out var key) && Catalogue.TryLoad(key, out Sprite? sprite) ? sprite : null;
}
