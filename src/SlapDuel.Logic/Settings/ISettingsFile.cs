using System.Text.Json.Serialization.Metadata;

namespace SlapDuel.Logic.Settings;

/// <summary>
/// A settings record read from its JSON file by code generated at build time: reading by reflection would build the
/// readers at start-up, before the first frame.
/// </summary>
public interface ISettingsFile<TSelf> : IValidatedSettings
    where TSelf : ISettingsFile<TSelf>
{
    /// <summary>The generated reader of the record (a method: the settings binder's generator would take a property for a setting).</summary>
    static abstract JsonTypeInfo<TSelf> JsonInfo();
}
