using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Quenbry.Engine;

/// <summary>
/// Finds assets by key: a content file's path without its extension, or a name registered in code.
/// Keys may come from a server, so they are only ever looked up, never joined into a path.
/// </summary>
public static class Catalogue
{
    static readonly Dictionary<(string Key, string Extension), string> files = [];
    static readonly HashSet<string> keys = [];
    static readonly Dictionary<string, object> registered = [];
    static readonly ConcurrentDictionary<(string Key, Type Type), object> loaded = [];
    static readonly (Type Type, string Extension, Func<string, object> Load)[] Loaders =
    [
        (typeof(string), ".json", File.ReadAllText),
        (typeof(string), ".txt", File.ReadAllText),
        (typeof(Sprite), ".svg", path => Sprite.FromSvg(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path))),
        (typeof(Typeface), ".ttf", Typeface.FromFile),
        (typeof(SkeletonData), ".json", SkeletonData.Load),
        (typeof(SoundClip), ".ogg", SoundClip.Load),
    ];

    public static IReadOnlyCollection<string> Keys => keys;

    public static bool Contains(string key) => keys.Contains(key);

    public static void Register(string key, object asset)
    {
        registered[key] = asset;
        keys.Add(key);
    }

    /// <exception cref="AssetException">There is no such asset, or it cannot be read.</exception>
    public static T Load<T>(string key) where T : class =>
        TryLoad(key, out T? asset) ? asset : throw new AssetException($"There is no {typeof(T).Name} with the key \"{key}\".");

    /// <exception cref="AssetException">The asset exists but cannot be read.</exception>
    public static bool TryLoad<T>(string key, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = registered.GetValueOrDefault(key) as T ?? loaded.GetValueOrDefault((key, typeof(T))) as T;
        asset ??= ReadAndKeep<T>(key);
        return asset is not null;
    }

    /// <summary>
    /// Reads these files and does their slow first-use work on a worker, to spare a later frame the hitch.
    /// A deterministic host has no frame to spare.
    /// </summary>
    public static void LoadAhead<T>(IEnumerable<string> wanted) where T : class, IPreparable
    {
        if (Runtime.Host.IsDeterministic)
            return;

        var missing = wanted.Where(key => !loaded.ContainsKey((key, typeof(T)))).ToList();
        Workers.Run(() =>
        {
            foreach (var key in missing)
            {
                try
                {
                    ReadAndKeep<T>(key)?.Prepare();
                }
                catch (AssetException)
                {
                    // Whoever needs it meets the same failure, and knows what to do without it.
                }
            }
        });
    }

    /// <summary>Forgets what was read from files; it is read again when next asked for.</summary>
    public static void ReleaseAll()
    {
        loaded.Clear();
        RasterCache.Clear();
    }

    internal static void Open(string folder)
    {
        files.Clear();
        keys.Clear();
        registered.Clear();
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var key = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            files[(key, Path.GetExtension(path))] = path;
            keys.Add(key);
        }
    }

    static T? ReadAndKeep<T>(string key) where T : class => Read<T>(key) is { } asset ? (T)loaded.GetOrAdd((key, typeof(T)), asset) : null;

    static T? Read<T>(string key) where T : class
    {
        if (typeof(T) == typeof(Template) && TryLoad(key, out Sprite? sprite))
            return new Template(() => new Image(sprite).Stretch()) as T;

        foreach (var (type, extension, load) in Loaders)
        {
            if (type != typeof(T) || !files.TryGetValue((key, extension), out var path))
                continue;

            try
            {
                return (T)load(path);
            }
            catch (Exception failure) when (failure is not AssetException)
            {
                throw new AssetException($"The asset \"{key}\" cannot be read: {failure.Message}", failure);
            }
        }

        return null;
    }
}
