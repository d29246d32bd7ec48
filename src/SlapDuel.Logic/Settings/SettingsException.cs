namespace SlapDuel.Logic.Settings;

/// <summary>A settings file that cannot be used; the message names the file and the field.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string file, string field, string problem, Exception? inner = null)
        : base($"Settings file \"{file}\", field \"{field}\": {problem}", inner)
    {
        File = file;
        Field = field;
    }

    public string File { get; }

    public string Field { get; }
}
