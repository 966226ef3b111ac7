namespace Com.Tarvosk.GameAssets;

public interface IAssetManagerCachingClient
{
    /// <summary>The asset that the client would like to have ready next.</summary>
    AssetManifestVO? NextAssetVo { get; }
}
