namespace Com.Tarvosk.Utils;

/// <summary>The address of a template whose root carries a <typeparamref name="T"/>. A load that fails is logged and answers nothing.</summary>
public class ComponentReference<T>(string address) where T : Component
{
    /// <summary>Answers the component of a tree that is not in the scene.</summary>
    public AssetOperation<T> LoadAssetAsync() => new(Template?.Build().GetComponent<T>());

    public AssetOperation<T> InstantiateAsync(INode parent) => new(Template?.Instantiate(parent).GetComponent<T>());

    public void ReleaseInstance(AssetOperation<T> operation) => operation.Result?.Node.Destroy();

    public virtual bool ValidateAsset(object? asset) => asset is Template template && template.Build().GetComponent<T>() is not null;

    /// <summary>A path alone never tells what a template carries.</summary>
    public virtual bool ValidateAsset(string path) => false;

    Template? Template => GameEngine.AssetsManager.Load<Template>(address);
}
