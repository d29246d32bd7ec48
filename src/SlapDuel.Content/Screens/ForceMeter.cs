using SlapDuel.Presentation.Control;

namespace SlapDuel.Content.Screens;

/// <summary>The force meter and the painter of its rating zones.</summary>
/// <param name="Zones">Give it the player's evaluator (<see cref="ForceMeterZones.UseEvaluator"/>) so the zones follow the player's bands.</param>
public sealed record ForceMeter(SlapForceView View, ForceMeterZones Zones);
