using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Helpers;

/// <summary>Marks a scene's main interface canvas, the object that also carries its canvas scaler.</summary>
public sealed class CanvasIdentifier : Behaviour
{
}
