/*
 * Lays out a LinkText on a bare canvas, taps single characters and checks which link index reaches
 * OnClickLink.
 */
using System.Numerics;
using Hookfall.Engine.UI;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Tests.UI;

public sealed class LinkTextTests
{
    [Fact]
    public void Two_bracketed_words_are_links_0_and_1_and_a_tap_between_them_raises_nothing()
    {
        using var w = new WindowFixture();
        var canvas = w.World.CreateObject("LinkCanvas");
        DialogContainer.AddCanvas(canvas, 0);
        var rect = canvas.GetComponent<RectTransform>()!.CreateChild("Terms");
        rect.SizeDelta = new Vector2(900f, 300f);
        var text = rect.SceneObject.AddComponent<LinkText>();
        text.FontSize = 50f;
        text.Markup = "Read our [terms] and|our [privacy policy] now";
        var taps = new List<int>();
        text.OnClickLink += taps.Add;
        w.Host.RunFrames(1);

        Assert.Equal("Read our terms and\nour privacy policy now", text.Value);
        // Ranges index the displayed text without brackets, end exclusive: "terms" starts at 9
        // with 5 letters, so it ends at 14.
        Assert.Equal([(9, 14), (23, 37)], text.Links);
        Tap(w, text, text.Value.IndexOf("privacy", StringComparison.Ordinal));
        Tap(w, text, text.Value.IndexOf("terms", StringComparison.Ordinal) + 2);
        // "and" starts at 15, between the ranges, so only the two earlier taps are recorded, in
        // tap order.
        Tap(w, text, text.Value.IndexOf("and", StringComparison.Ordinal));

        Assert.Equal([1, 0], taps);
    }

    private static void Tap(WindowFixture w, Text text, int character) => w.Tap(text.GetCharacterScreenRect(character).Center);
}
