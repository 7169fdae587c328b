using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Windows;

/// <summary>Marks the button on the same object as one that submits (accepts) its window.</summary>
public sealed class SubmitButton : Behaviour
{
}
