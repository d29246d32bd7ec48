/*
 * Turns the tournament number into an arena and swaps the scene over to it. PickFieldNumber looks
 * the number up in the repeating order list, and ApplyField replaces the scenery it placed last,
 * then sets sky and fog.
 */
using SlapDuel.Logic.Progress;

namespace SlapDuel.Logic.Tournament;

/// <summary>Places the arena of the current tournament: scenery, sky and fog.</summary>
public sealed class FieldSwitcher
{
    private readonly IFieldsSettings fieldsSettings;
    private readonly IPlayerProgress progress;
    private readonly IFieldSpawner fieldSpawner;
    private readonly ISkyAndFog skyAndFog;

    /// <summary>
    /// Null until the first ApplyField; afterwards the scenery that the next call must destroy.
    /// </summary>
    private ISpawnedField? currentField;

    public FieldSwitcher(IFieldsSettings fieldsSettings, IPlayerProgress progress, IFieldSpawner fieldSpawner, ISkyAndFog skyAndFog)
    {
        this.fieldsSettings = fieldsSettings;
        this.progress = progress;
        this.fieldSpawner = fieldSpawner;
        this.skyAndFog = skyAndFog;
    }

    public void ApplyField()
    {
        // Picked and checked first: a bad arena number must not leave the scene without its arena.
        var field = fieldsSettings.FieldSettings[PickFieldNumber() - 1];
        currentField?.Destroy();
        currentField = fieldSpawner.Spawn(field.FieldPrefub);
        skyAndFog.SetSkybox(field.SkyboxMaterial);
        skyAndFog.SetFogColor(field.FogColor);
        skyAndFog.SetFogStart(field.StartFog);
        skyAndFog.SetFogEnd(field.EndFog);
    }

    private int PickFieldNumber()
    {
        var order = fieldsSettings.FieldsAlgorithm;
        // Tournaments count from 1 and the list from 0: with 3 entries, tournament 4 gives (4 - 1)
        // % 3 = 0, the first entry again.
        var number = order[CyclicIndex.Of(progress.GetTournament - 1, order.Count)];
        // Checked here as well because an IFieldsSettings need not have passed through
        // FieldsSettings.Validate.
        if (number < 1 || number > fieldsSettings.FieldSettings.Count)
        {
            throw new InvalidOperationException(
                $"fieldsAlgorithm names arena {number}, but only arenas 1 to {fieldsSettings.FieldSettings.Count} exist");
        }

        return number;
    }
}
