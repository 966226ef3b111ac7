/*
 * Small helpers for the platform's name, for objects that outlive a scene and for deleting files.
 */
namespace Com.Tarvosk.Utils;

public static class SystemUtils
{
    /// <summary>The game server knows only these two platforms.</summary>
    public static string GetPlatformStr => OperatingSystem.IsIOS() ? "ios" : "android";

    public static void DontDestroyOnLoad(SceneObject sceneObject) => Scenes.KeepAcrossScenes(sceneObject);

    public static void DeleteFileIfExists(string path)
    {
        // File.Delete throws when the folder is missing; the check makes that case do nothing.
        if (File.Exists(path))
            File.Delete(path);
    }
}
