namespace SlapDuel.Engine.Storage;

/// <summary>One saved value, as a write takes it: a whole number, or a text when <see cref="Text"/> is set.</summary>
internal readonly record struct PreferenceEntry(string Key, int Number, string? Text);
