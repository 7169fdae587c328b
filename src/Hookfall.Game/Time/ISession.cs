namespace Hookfall.Game.Time;

/// <summary>The session component as the registry hands it out; it has no operations.</summary>
public interface ISession
{
}
