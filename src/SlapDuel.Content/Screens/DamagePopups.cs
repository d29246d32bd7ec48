using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The damage number and praise word views, each with its prepared popups.</summary>
public sealed record DamagePopups(DamageView Numbers, DamageWordView Words);
