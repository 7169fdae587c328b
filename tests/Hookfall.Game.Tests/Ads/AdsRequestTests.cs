/*
 * Checks that an AdsRequest mutes the sound when it shows and puts the earlier state back when it
 * closes or fails, for sound on and off beforehand.
 */
using Hookfall.Game.Ads;
using Hookfall.Game.Data;

namespace Hookfall.Game.Tests.Ads;

public sealed class AdsRequestTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Sound_is_off_while_an_ad_shows_and_as_before_after_its_close_or_failure(bool soundBefore, bool closes)
    {
        using var game = new GameFixture().Boot();
        var sound = new SoundSwitchProbe(soundBefore);
        game.World.Services.Set<ISoundSwitch>(sound);
        var request = new AdsRequest { Placement = "Level_Win" };
        var seenByCaller = new List<bool>();
        // Both handlers read the switch at the moment of the event, so the single false expected
        // below proves that callers run before the sound is restored.
        request.OnClosed += _ => seenByCaller.Add(sound.SoundsEnabled);
        request.OnFailed += (_, _) => seenByCaller.Add(sound.SoundsEnabled);

        request.TryOnShowed();
        Assert.False(sound.SoundsEnabled);
        if (closes)
        {
            request.TryOnClosed();
        }
        else
        {
            request.TryOnFailed(509);
        }

        // One entry only: a request ends by closing or by failing, and just that event is raised.
        Assert.Equal([false], seenByCaller);
        Assert.Equal(soundBefore, sound.SoundsEnabled);

        // A close with no show before it leaves the sound alone.
        sound.Changes.Clear();
        request.TryOnClosed();
        Assert.Empty(sound.Changes);
    }
}
