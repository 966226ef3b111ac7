/*
 * Formats diagnostic lines about a component and writes them to the platform log at the chosen
 * level. ComponentRequirement builds on ComponentMessage, and both that and ComponentStack end in
 * ComponentLog, which picks the writer. The colour tags are part of the text, and the disable flag
 * only adds words to it.
 */
using System.Runtime.CompilerServices;

namespace Com.Tarvosk.Utils.Debugging;

/// <summary>Diagnostic lines about components. The caller does any disabling itself.</summary>
public static class DebugHelpers
{
    public enum Type { Default, Warning, Error }

    public static void ComponentLog(Type type, string message, bool disableComponent = false)
    {
        Action<string> write = type switch
        {
            Type.Error => text => PlatformLog.Error(text),
            Type.Warning => PlatformLog.Warning,
            _ => PlatformLog.Info,
        };
        write(disableComponent ? message + " Disabling component." : message);
    }

    public static string ComponentBaseString(Component component) =>
        $"<color=cyan>{component.GetType().Name}</color> on <color=lime>{component.Node.Name}</color> ";

    /// <summary>
    /// Adds the full stop itself, so a suffix comes without one: "could not find particles" ends as
    /// "could not find particles. Disabling component." when the flag is set.
    /// </summary>
    public static void ComponentMessage(Component component, Type type, string suffix, bool disableComponent = false) =>
        ComponentLog(type, $"{ComponentBaseString(component)}{suffix}.", disableComponent);

    public static void ComponentRequirement(
        Component component, Type type, string requiredComponent, bool disableComponent = false, string suffix = "") =>
        ComponentMessage(
            component, type, $" requires a <color=cyan>{requiredComponent}</color> component{(suffix.HasValue() ? " " : "")}{suffix}", disableComponent);

    public static string StackBaseString(Component component, [CallerMemberName] string method = "") =>
        $"<color=lime>{component.Node.Name}</color> / <color=cyan>{component.GetType().Name}</color> / <color=yellow>{method}</color>";

    /// <summary>
    /// The method name is passed on explicitly, since StackBaseString would otherwise fill in
    /// ComponentStack as its caller.
    /// </summary>
    public static void ComponentStack(Component component, Type type, string? info = null, [CallerMemberName] string method = "") =>
        ComponentLog(type, StackBaseString(component, method) + (info == null ? "" : ": " + info));
}
