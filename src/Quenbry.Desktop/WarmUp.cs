using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quenbry.Desktop;

/// <summary>
/// The first picture, document and sound each cost tenths of a second of compiling. Reading one of each
/// while the window opens takes that off the start. The game's own code is compiled ahead too, or the first move would wait for it.
/// </summary>
static class WarmUp
{
    // Nobody looks at these tasks: a file that fails here fails again, and is reported, when the game needs it.
    public static void Start(string contentFolder)
    {
        _ = Task.Run(() => Sprite.FromSvg("logo", Read("art/ui/logo.svg")).Prepare());
        _ = Task.Run(() => CMSConfig.Parse(Read("config/game_config.json")));
        _ = Task.Run(() => SoundClip.Load(Path.Combine(contentFolder, "audio/PopupOpen.ogg")));
        _ = Task.Factory.StartNew(() => Compile(typeof(Runtime).Assembly, typeof(QuenbryGame).Assembly), TaskCreationOptions.LongRunning);

        string Read(string file) => File.ReadAllText(Path.Combine(contentFolder, file));
    }

    static void Compile(params Assembly[] assemblies)
    {
        const BindingFlags own = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var method in assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(type => type.GetMembers(own).OfType<MethodBase>()))
        {
            if (method is not { IsAbstract: false, ContainsGenericParameters: false } || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime))
                continue;

            // A virtual method is passed over until it has an address.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
