/*
 * Checks how the sound table resolves its keys and that the audio object lasts as long as the app.
 * Lookups are made on the table the booted manager holds, so warnings about its content show up in
 * the game's log. The second test restarts, boots again and loads a scene, then compares object
 * identity.
 */
using Hookfall.Engine.Audio;
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

public sealed class AudioTableTests
{
    [Fact]
    public void Music_and_effects_keep_separate_keys_and_of_two_equal_keys_in_one_list_the_first_wins_with_a_warning()
    {
        AudioClip track = AudioFixture.Clip("track", 1f), effect = AudioFixture.Clip("effect", 1f);
        AudioClip first = AudioFixture.Clip("first", 1f), second = AudioFixture.Clip("second", 1f);
        // "shared" stands once in each list, which is allowed, while "twice" stands two times in
        // the music list, which is the clash.
        using var audio = new AudioFixture(AudioFixture.Table([("shared", track), ("twice", first), ("twice", second)], [("shared", effect)]));

        var table = audio.Manager.AudioDB!;
        Assert.Same(track, table.GetMusic("shared"));
        Assert.Same(effect, table.GetSound("shared"));
        Assert.Same(first, table.GetMusic("twice"));
        // "twice" is a music key only; a lookup among the effects must not fall back to the music
        // list.
        Assert.Null(table.GetSound("twice"));
        Assert.Equal(["Dublicate key twice in AudioDB"], audio.Warnings());
    }

    [Fact]
    public void The_audio_object_is_made_once_and_outlives_scene_loads_and_restarts()
    {
        using var audio = new AudioFixture();
        var holder = audio.World.Find(AudioManager.ObjectName)!;
        // Two music sources and one source for each effect channel, all on one object.
        Assert.Equal(2 + AudioManager.SFX_CHANNELS_COUNT, holder.GetComponents<AudioSource>().Count);

        audio.Game.Core.RestartGame(resetSave: true);
        audio.Game.Boot();
        audio.World.Scenes.LoadSceneAsync("Level");
        audio.RunFrames(5);

        // The same instance and a single object of that name: a second boot must reuse the
        // manager, or the sources would be doubled.
        Assert.Same(audio.Manager, AudioManager.Instance);
        Assert.Single(audio.World.Objects, o => o.Name == AudioManager.ObjectName);
        Assert.True(holder.IsAlive());

        // The reset emptied the store; the manager, still subscribed, writes its record at the next save.
        audio.Game.Core.Save(false);
        Assert.Equal("{\"musicEnabled\":true,\"soundsEnabled\":true}", audio.Game.Store.GetString("audio"));
    }
}
