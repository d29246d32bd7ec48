namespace SlapDuel.Logic.Settings;

/// <summary>Checks the values of one settings file; the first broken rule stops the load.</summary>
public sealed class SettingsValidator
{
    public SettingsValidator(string file)
    {
        File = file;
    }

    public string File { get; }

    /// <summary>Throws a <see cref="SettingsException"/> naming <paramref name="field"/> unless <paramref name="condition"/> holds.</summary>
    public void Require(bool condition, string field, string problem)
    {
        if (!condition)
        {
            throw new SettingsException(File, field, problem);
        }
    }
}
