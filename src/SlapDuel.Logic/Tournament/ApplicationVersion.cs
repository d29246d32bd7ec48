using System.Reflection;

namespace SlapDuel.Logic.Tournament;

/// <summary>The version text of the running build, as progression events carry it.</summary>
public static class ApplicationVersion
{
    // The build appends the commit ("1.0.0+66e3..."); events of one release must carry one version, so it is cut off.
    public static string Text { get; } = Plain(
        typeof(ApplicationVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? string.Empty);

    private static string Plain(string informational)
    {
        var metadata = informational.IndexOf('+', StringComparison.Ordinal);
        return metadata < 0 ? informational : informational[..metadata];
    }
}
