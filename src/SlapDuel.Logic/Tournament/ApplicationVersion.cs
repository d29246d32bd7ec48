using System.Reflection;

namespace SlapDuel.Logic.Tournament;

/// <summary>The version text of the running build, as progression events carry it.</summary>
public static class ApplicationVersion
{
    public static string Text { get; } =
        typeof(ApplicationVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? string.Empty;
}
