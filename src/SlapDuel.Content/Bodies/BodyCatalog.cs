/*
 * Registers a template for every selectable body and hands out templates or finished copies by
 * name. The static constructor fills the dictionary and the roster lists through Opponent and
 * Player, then derives the headless twin from the first player style. Palettes and styles are made
 * once at that point, while the meshes are built in each template's callback by BodyBuilder, so
 * bodies of one template are given the same Material object. Get and Contains look names up, and
 * Create instantiates a template and returns its controller.
 */
using System.Numerics;
using SlapDuel.Engine.Math;
using SlapDuel.Engine.Scenes;
using SlapDuel.Presentation.Animations;

namespace SlapDuel.Content.Bodies;

/// <summary>
/// The character body templates by name: the opponents' roster, the player's roster and the player's headless twin.
/// Opponents stand at <see cref="OpponentPosition"/> facing the player; player bodies are moved to wherever the
/// headless body stands. A template name with "Female" in it draws a female display name.
/// </summary>
public static class BodyCatalog
{
    /// <summary>
    /// Reachable through Get, Contains and Create but left out of PlayerNames, so a picker that
    /// walks the roster does not offer it.
    /// </summary>
    public const string HeadlessName = "PlayerHeadless";

    /// <summary>Where an opponent stands, facing +Z across the table.</summary>
    public static readonly Vector3 OpponentPosition = new(0f, 0f, -0.4f);

    /// <summary>Where the player stands, facing -Z across the table.</summary>
    public static readonly Vector3 PlayerPosition = new(0f, 0f, 0.4f);

    /// <summary>
    /// No turn is needed, because BodyBuilder's bodies already face +Z.
    /// </summary>
    public static readonly Quaternion OpponentRotation = Quaternion.Identity;

    /// <summary>
    /// Half a turn about the vertical axis, from +Z to -Z. It also swaps the sides in world space:
    /// the body's right hand, at -X on the rig, ends up at +X.
    /// </summary>
    public static readonly Quaternion PlayerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// Names are compared ordinally, so case matters: "playermale" does not find "PlayerMale".
    /// </summary>
    private static readonly Dictionary<string, SceneObjectTemplate> Templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept beside the dictionary because a Dictionary does not promise to list its keys in the
    /// order they were added.
    /// </summary>
    private static readonly List<string> OpponentList = new();
    private static readonly List<string> PlayerList = new();
    /// <summary>
    /// Runs parallel to PlayerList; the static constructor reads its first entry to shape the
    /// headless twin.
    /// </summary>
    private static readonly List<BodyStyle> PlayerStyles = new();

    /// <summary>
    /// Runs once, before the first use of a static member other than the constant name. The order
    /// of the calls is the roster order, and an exception in here would make the whole class
    /// unusable through a TypeInitializationException.
    /// </summary>
    static BodyCatalog()
    {
        // Arguments left out keep the BodyStyle defaults. Sleeves.None paints both arm slots in
        // the skin colour, and Height 1.03 puts the hips at 0.05 + 0.85 * 1.03 + 0.08, about
        // 1.006.
        Opponent("BruiserMale", new BodyStyle(
            BodyPalette.Create("Bruiser", Colour.FromHex("#C68A5E"), Colour.FromHex("#2B211B"), Colour.FromHex("#8A8F96"), Colour.FromHex("#2F3440"), Colour.FromHex("#1E1E1E"), Colour.FromHex("#B03A2E"), Sleeves.None),
            Height: 1.03f, Build: 1.22f, HeadSize: 0.98f, Belly: 0.6f, Hair: HairStyle.Bald, FacialHair: FacialHair.Stubble));
        Opponent("BoxerFemale", new BodyStyle(
            BodyPalette.Create("Boxer", Colour.FromHex("#E8B896"), Colour.FromHex("#B8432B"), Colour.FromHex("#D93B3B"), Colour.FromHex("#1F1F24"), Colour.FromHex("#F2F2F2"), Colour.FromHex("#F2F2F2"), Sleeves.None),
            Height: 0.96f, Build: 0.95f, Feminine: true, Hair: HairStyle.Ponytail, Headwear: Headwear.Headband));
        // Short sleeves colour the upper arm as shirt and the forearm as skin; Long gives both the
        // shirt colour.
        Opponent("SailorMale", new BodyStyle(
            BodyPalette.Create("Sailor", Colour.FromHex("#F0C8A8"), Colour.FromHex("#E6E6E6"), Colour.FromHex("#F4F6F8"), Colour.FromHex("#1F3A6B"), Colour.FromHex("#2A2A2A"), Colour.FromHex("#1F3A6B"), Sleeves.Short),
            Height: 0.98f, Build: 1.08f, HeadSize: 1.04f, Belly: 0.3f, Hair: HairStyle.Short, Headwear: Headwear.Cap, FacialHair: FacialHair.Beard));
        Opponent("RollerFemale", new BodyStyle(
            BodyPalette.Create("Roller", Colour.FromHex("#8D5B3E"), Colour.FromHex("#2A1A12"), Colour.FromHex("#F06BB0"), Colour.FromHex("#1FA5A0"), Colour.FromHex("#F5D33B"), Colour.FromHex("#F5D33B"), Sleeves.Short),
            Height: 0.97f, Build: 0.92f, HeadSize: 1.02f, Feminine: true, Hair: HairStyle.Afro));
        Opponent("ChefMale", new BodyStyle(
            BodyPalette.Create("Chef", Colour.FromHex("#EDBE98"), Colour.FromHex("#4A3426"), Colour.FromHex("#FAFAFA"), Colour.FromHex("#6E6E6E"), Colour.FromHex("#2A2A2A"), Colour.FromHex("#FFFFFF"), Sleeves.Long),
            Height: 0.95f, Build: 1.16f, HeadSize: 1.05f, Belly: 1f, Hair: HairStyle.Short, Headwear: Headwear.ChefHat, FacialHair: FacialHair.Moustache));
        // The extra colour at the end sets the lips; without it the palette blends them from the
        // skin.
        Opponent("BikerFemale", new BodyStyle(
            BodyPalette.Create("Biker", Colour.FromHex("#F1CFB4"), Colour.FromHex("#1C1C22"), Colour.FromHex("#26262B"), Colour.FromHex("#3B3F4A"), Colour.FromHex("#141414"), Colour.FromHex("#C62828"), Sleeves.Long, Colour.FromHex("#8E2432")),
            Height: 1.01f, Build: 0.98f, Feminine: true, Hair: HairStyle.Long, Headwear: Headwear.Bandana));
        Opponent("WrestlerMale", new BodyStyle(
            BodyPalette.Create("Wrestler", Colour.FromHex("#D9A07A"), Colour.FromHex("#F2C230"), Colour.FromHex("#C62828"), Colour.FromHex("#1565C0"), Colour.FromHex("#F2F2F2"), Colour.FromHex("#F2C230"), Sleeves.None),
            Height: 1.05f, Build: 1.26f, HeadSize: 0.96f, Hair: HairStyle.Mohawk, FacialHair: FacialHair.Moustache));
        Opponent("GymnastFemale", new BodyStyle(
            BodyPalette.Create("Gymnast", Colour.FromHex("#F6D5BE"), Colour.FromHex("#E8C45A"), Colour.FromHex("#1FB5A8"), Colour.FromHex("#1FB5A8"), Colour.FromHex("#F4F4F4"), Colour.FromHex("#7E57C2"), Sleeves.None),
            Height: 0.94f, Build: 0.9f, HeadSize: 1f, Feminine: true, Hair: HairStyle.Bun));

        // Has to stay the first Player call, since the headless twin copies this style. The player
        // styles keep Height and HeadSize at 1, so their joints sit at the same heights as the
        // twin's.
        Player("PlayerMale", new BodyStyle(
            BodyPalette.Create("Player", Colour.FromHex("#E9B990"), Colour.FromHex("#5A3A22"), Colour.FromHex("#2F7DE1"), Colour.FromHex("#34495E"), Colour.FromHex("#ECECEC"), Colour.FromHex("#1C1C1C"), Sleeves.Short),
            Hair: HairStyle.Short));
        Player("PlayerFemale", new BodyStyle(
            BodyPalette.Create("PlayerF", Colour.FromHex("#F3CDB0"), Colour.FromHex("#EBC46A"), Colour.FromHex("#3FAE5A"), Colour.FromHex("#2C2F3A"), Colour.FromHex("#F4F4F4"), Colour.FromHex("#1C1C1C"), Sleeves.Short),
            Build: 0.97f, Feminine: true, Hair: HairStyle.Long));
        Player("PlayerHipsterMale", new BodyStyle(
            BodyPalette.Create("Hipster", Colour.FromHex("#D6A47C"), Colour.FromHex("#3A2618"), Colour.FromHex("#D9653B"), Colour.FromHex("#B9A47A"), Colour.FromHex("#6B4226"), Colour.FromHex("#6B4226"), Sleeves.Long),
            Hair: HairStyle.Quiff, FacialHair: FacialHair.Beard));
        Player("PlayerPunkFemale", new BodyStyle(
            BodyPalette.Create("Punk", Colour.FromHex("#F2D2C0"), Colour.FromHex("#F04FA0"), Colour.FromHex("#1E1E22"), Colour.FromHex("#B3262E"), Colour.FromHex("#121212"), Colour.FromHex("#C0C0C0"), Sleeves.None, Colour.FromHex("#5B1F4A")),
            Build: 0.96f, Feminine: true, Hair: HairStyle.Mohawk));

        // The twin has the first player body's plain proportions; it takes on each player body's look by its material.
        var headless = PlayerStyles[0] with { HasHead = false };
        // The copied style keeps the first player's Material and differs in HasHead alone. The
        // body is built first and then switched off, so a copy starts inactive and whoever needs
        // it must activate it.
        Templates[HeadlessName] = new SceneObjectTemplate(HeadlessName, PlayerPosition, PlayerRotation, root =>
        {
            BodyBuilder.Build(root, headless);
            root.SetActive(false);
        });
    }

    /// <summary>The opponents' roster in roster order.</summary>
    public static IReadOnlyList<string> OpponentNames => OpponentList;

    /// <summary>The player's roster in roster order.</summary>
    public static IReadOnlyList<string> PlayerNames => PlayerList;

    /// <summary>
    /// True for the headless twin as well as for the rosters; a null name throws, as it does for
    /// any Dictionary lookup.
    /// </summary>
    public static bool Contains(string name) => Templates.ContainsKey(name);

    /// <summary>
    /// An unknown name throws with the name in the message, so a mistyped one shows up here and not
    /// later as a missing body. Use Contains first when the name may be absent.
    /// </summary>
    public static SceneObjectTemplate Get(string name) =>
        Templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"no body template named '{name}'");

    /// <summary>A parentless copy of the body template <paramref name="name"/>, at its template's position and rotation.</summary>
    public static CharacterAnimationsController Create(World world, string name) =>
        Get(name).Instantiate(world).GetComponent<CharacterAnimationsController>()!;

    /// <summary>
    /// The name must be new: assigning through the indexer would replace an earlier template, while
    /// the list would hold the name twice.
    /// </summary>
    private static void Opponent(string name, BodyStyle style)
    {
        Templates[name] = new SceneObjectTemplate(name, OpponentPosition, OpponentRotation, root => BodyBuilder.Build(root, style));
        OpponentList.Add(name);
    }

    /// <summary>
    /// Appends the name and the style together to keep the two lists in step; the name must be
    /// unique here too.
    /// </summary>
    private static void Player(string name, BodyStyle style)
    {
        Templates[name] = new SceneObjectTemplate(name, PlayerPosition, PlayerRotation, root => BodyBuilder.Build(root, style));
        PlayerList.Add(name);
        PlayerStyles.Add(style);
    }
}
