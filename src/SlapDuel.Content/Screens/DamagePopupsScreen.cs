using System.Numerics;
using SlapDuel.Engine.Animation;
using SlapDuel.Engine.Scenes;
using SlapDuel.Engine.UI;
using SlapDuel.Presentation.UI;

namespace SlapDuel.Content.Screens;

/// <summary>The popups that show each slap's damage and the praise word after the player's slaps.</summary>
public static class DamagePopupsScreen
{
    private const string Body = "Body";

    // A few places over the fighters, so numbers in quick succession do not sit on one another. The words rise and
    // grow below the coin balance and the fault rows, and the numbers below the words, so none covers another.
    private static readonly Vector2[] NumberPlaces = [new(-170f, 90f), new(0f, 40f), new(170f, 90f)];
    private static readonly Vector2[] WordPlaces = [new(0f, -320f), new(0f, -300f)];

    public static DamagePopups Build(SceneObject canvasRoot)
    {
        var root = ScreenKit.Layer(canvasRoot, "DamagePopups").Owner;
        var numbers = BuildPopups(root, "DamageNumber", NumberPlaces, 170f, ScreenClips.DamageNumber(Body));
        var words = BuildPopups(root, "PraiseWord", WordPlaces, 130f, ScreenClips.PraiseWord(Body));
        var numberView = root.AddComponent(new DamageView(numbers));
        var wordView = root.AddComponent(new DamageWordView(words));
        return new DamagePopups(numberView, wordView);
    }

    private static UITextWithShadow[] BuildPopups(SceneObject root, string name, Vector2[] places, float fontSize, AnimatorController clips)
    {
        var popups = new UITextWithShadow[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var popup = ScreenKit.Image(root, name + i, ScreenKit.Centre, places[i], new Vector2(900f, fontSize * 1.5f), Palette.Clear).Owner;
            var body = ScreenKit.Layer(popup, Body).Owner;
            var shadow = ScreenKit.Text(body, "Shadow", string.Empty, ScreenKit.Centre, new Vector2(10f, 12f), new Vector2(900f, fontSize * 1.5f), fontSize, outline: ScreenKit.OutlineThick);
            var text = ScreenKit.Text(body, "Text", string.Empty, ScreenKit.Centre, Vector2.Zero, new Vector2(900f, fontSize * 1.5f), fontSize, outline: ScreenKit.OutlineThick + 2f);
            popup.SetActive(false);
            var animator = popup.AddComponent(new Animator(clips));
            popups[i] = popup.AddComponent(new UITextWithShadow(text, shadow, animator, ScreenClips.Popup));
        }

        return popups;
    }
}
