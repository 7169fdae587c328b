using Hookfall.Engine.Audio;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The game's rendered clips, each named by its sound key.</summary>
public sealed record SoundSet(IReadOnlyList<AudioClip> Music, IReadOnlyList<AudioClip> Effects);
