namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>A player's picture in a violet frame.</summary>
public sealed class AvatarView : Component
{
    readonly Image picture;

    public AvatarView(float size)
    {
        var rim = 4 + size / 32;
        this.Sized(size).Containing(
            Panels.Shaded(Palette.Frame, radius: size * 0.24f).Stretch(),
            picture = new Image().Stretch(rim));
    }

    public Sprite? Sprite => picture.Sprite;

    /// <summary>The rows of the asset manifest that are avatars, in its order.</summary>
    public static IEnumerable<AssetManifestVO> Configured =>
        GameEngine.Config.CMS_Config.AssetManifestVO.Where(row => row.Id.StartsWith(PlayerManager.AvatarPrefix));

    /// <summary>The id may come from the server, so anything but a configured avatar shows the placeholder.</summary>
    public void Show(string? avatarId) =>
        picture.Sprite = GameEngine.AssetsManager.GetAssetSync<Sprite>(Configured.Any(row => row.Id == avatarId) ? avatarId : PlayerManager.PlaceholderAvatar);
}
