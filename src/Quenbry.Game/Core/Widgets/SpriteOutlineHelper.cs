/*
 * Finds the Image when enabled, then watches its sprite on every update and sets the image's
 * colour from SpriteOutlineData when the sprite changes.
 */
namespace Com.Tarvosk.Utils.UI;

/// <summary>Gives the image on its own object the outline colour of whichever sprite it shows.</summary>
public sealed class SpriteOutlineHelper : Component
{
    Image? image;
    Sprite? lastSprite;

    protected override void OnEnable()
    {
        // Forgotten on each enabling, so that the next update sets the colour again even if the
        // sprite is the same.
        lastSprite = null;
        if (ComponentsHelper.CheckOrGetComponent(ref image, Node) == null)
            DebugHelpers.ComponentRequirement(this, DebugHelpers.Type.Warning, nameof(Image));
        else if (image?.Sprite == null)
            DebugHelpers.ComponentMessage(this, DebugHelpers.Type.Warning, "requires a valid Sprite");
    }

    protected override void OnUpdate()
    {
        if (image?.Sprite is not { } sprite || sprite == lastSprite)
            return;

        image.Color = SpriteOutlineData.Instance.GetOutlineColor(sprite);
        lastSprite = sprite;
    }
}
