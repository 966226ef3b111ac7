/*
 * Loads pictures from the catalogue and wraps them as images, at their own size or a given one.
 * The turning rays are built from such an image with a component that rotates it each update.
 */
namespace Quenbry.Theme;

/// <summary>The pictures under <c>content/art</c>, by their path there.</summary>
public static class Art
{
    const float RaysReach = 1.5f, RaysDegreesPerSecond = -14;

    public static Sprite Sprite(string key) => Catalogue.Load<Sprite>("art/" + key);

    /// <summary>The picture at its own size.</summary>
    public static Image Image(string key) => new Image(Sprite(key)).Sized(Sprite(key).Size);

    public static Image Image(string key, float size) => Image(key, size, size);

    public static Image Image(string key, float width, float height) => new Image(Sprite(key)).Sized(width, height);

    public static Image Rays(float size) => Image("ui/rays", size).Tinted(Palette.Rays).With(new Spin(RaysDegreesPerSecond));

    /// <summary>Puts slowly turning rays behind a prize.</summary>
    public static SceneObject WithRays(this INode prize)
    {
        // A prize of 100 by 60 gets square rays of 150, from its longer side, in a group sized 120
        // by 72, so the rays reach past the group's own bounds.
        var size = prize.Node.Size;
        return Group.Of(Rays(MathF.Max(size.X, size.Y) * RaysReach), prize).Sized(size * 1.2f);
    }

    /// <summary>Names the pictures that text can hold.</summary>
    public static void RegisterInlineSprites()
    {
        // These keys carry the "art/" prefix themselves, as they do not pass through Sprite.
        InlineSprites.Register("EconomyCoin", "art/icons/coin");
        InlineSprites.Register("Star", "art/icons/star");
        InlineSprites.Register("Heart", "art/icons/heart");
        InlineSprites.Register("∞", "art/icons/infinity");
    }

    sealed class Spin(float degreesPerSecond) : Component
    {
        /// <summary>
        /// Scaling by the frame's time keeps the speed the same at any frame rate.
        /// </summary>
        protected override void OnUpdate() => Node.Rotation = (Node.Rotation + degreesPerSecond * Time.Delta) % 360;
    }
}
