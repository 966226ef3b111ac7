using System.Runtime.CompilerServices;

namespace Quenbry.Tests;

static class TestLogging
{
    /// <summary>Game code logs freely, and many tests run it without the boot that would register a logger.</summary>
    [ModuleInitializer]
    internal static void RegisterLogger() => Logger.CreateDefaultLogger();
}
