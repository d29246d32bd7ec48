using System.Numerics;
using SlapDuel.Content.Clips;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The popups that show each slap's damage and the praise word after the player's slaps.</summary>
public static class DamagePopupsScreen
{
    private const string Body = "Body";

    /// <summary>
    /// The camera views a slap is seen from: the wide view (the player's first slap of a round; the player stands on
    /// the left), the player's eyes (the player's slapping arm comes in low on the right) and the player's face as the
    /// opponent slaps (the opponent stands on the left).
    /// </summary>
    public static readonly Vector3[] Views = [CameraClips.WidePosition, CameraClips.EyePosition, CameraClips.FacePosition];

    // For each view a few places, so numbers in quick succession do not sit on one another: over the slapped fighter
    // and clear of the one who slapped, below the coin balance and the fault rows. From the player's eyes only a
    // narrow band above the opponent's shoulders is clear of the player's arm and of the fault markers flying in, so
    // its places nearly meet. The words take the other half of the screen from the numbers, so neither covers the other.
    private static readonly Vector2[][] NumberPlaces =
    [
        [new(280f, -110f), new(280f, -5f), new(280f, 100f)],
        [new(0f, -385f), new(0f, -372f), new(0f, -385f)],
        [new(270f, -110f), new(270f, 10f), new(270f, 130f)],
    ];

    private static readonly Vector2[][] WordPlaces =
    [
        [new(0f, -320f), new(0f, -300f)],
        [new(0f, -80f), new(0f, -60f)],
        [new(0f, -320f), new(0f, -300f)],
    ];

    /// <summary>Builds the popups; <paramref name="cameraRig"/> is the fight camera's rig, whose view puts each popup in its place as it opens.</summary>
    public static DamagePopups Build(SceneObject canvasRoot, SceneObject? cameraRig = null)
    {
        var root = ScreenKit.Layer(canvasRoot, "DamagePopups").Owner;
        var numbers = BuildPopups(root, "DamageNumber", NumberPlaces, cameraRig, 160f, ScreenClips.DamageNumber(Body));
        var words = BuildPopups(root, "PraiseWord", WordPlaces, cameraRig, 130f, ScreenClips.PraiseWord(Body));
        var numberView = root.AddComponent(new DamageView(numbers));
        var wordView = root.AddComponent(new DamageWordView(words));
        return new DamagePopups(numberView, wordView);
    }

    private static UITextWithShadow[] BuildPopups(SceneObject root, string name, Vector2[][] places, SceneObject? cameraRig, float fontSize, AnimatorController clips)
    {
        var popups = new UITextWithShadow[places[0].Length];
        for (var i = 0; i < popups.Length; i++)
        {
            var image = ScreenKit.Image(root, name + i, ScreenKit.Centre, places[0][i], new Vector2(900f, fontSize * 1.5f), Palette.Clear);
            var popup = image.Owner;
            var body = ScreenKit.Layer(popup, Body).Owner;
            var shadow = ScreenKit.Text(body, "Shadow", string.Empty, ScreenKit.Centre, new Vector2(10f, 12f), new Vector2(900f, fontSize * 1.5f), fontSize, outline: ScreenKit.OutlineThick);
            var text = ScreenKit.Text(body, "Text", string.Empty, ScreenKit.Centre, Vector2.Zero, new Vector2(900f, fontSize * 1.5f), fontSize, outline: ScreenKit.OutlineThick + 2f);
            popup.SetActive(false);
            popup.AddComponent(new ViewPlacedPopup(image, cameraRig, Views, places.Select(p => p[i]).ToArray()));
            var animator = popup.AddComponent(new Animator(clips));
            popups[i] = popup.AddComponent(new UITextWithShadow(text, shadow, animator, ScreenClips.Popup));
        }

        return popups;
    }
}
