namespace Com.Tarvosk.Utils;

/// <summary>The address of a template whose root carries a <typeparamref name="T"/>.</summary>
public class ComponentReference<T>(string address) where T : Component
{
    public AssetOperation<Template> LoadAssetAsync() => new(Catalogue.Load<Template>(address));

    public AssetOperation<T> InstantiateAsync(INode parent) =>
        new(Catalogue.Load<Template>(address).Instantiate(parent.Node).GetComponent<T>());

    public void ReleaseInstance(AssetOperation<T> operation) => operation.Result?.Node.Destroy();
}
