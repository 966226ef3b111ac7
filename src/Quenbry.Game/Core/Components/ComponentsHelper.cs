namespace Com.Tarvosk.Utils.Components;

public static class ComponentsHelper
{
    /// <summary>Answers the cached component, after looking it up on <paramref name="node"/> if it is missing or destroyed.</summary>
    public static T? CheckOrGetComponent<T>(ref T? cached, SceneObject node) where T : Component =>
        cached is { IsAlive: true } ? cached : cached = node.GetComponent<T>();
}
