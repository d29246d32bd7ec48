namespace SlapDuel.Logic.Settings;

/// <summary>A settings record that checks its own values once it is loaded.</summary>
public interface IValidatedSettings
{
    void Validate(SettingsValidator validator);
}
