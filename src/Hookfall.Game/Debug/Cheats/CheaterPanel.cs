using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Debug.Cheats;

/// <summary>A press opens or closes one panel and closes the others (the cheat panel's connection light carries one).</summary>
public sealed class CheaterPanel : MyBehaviour, IPointerDownHandler
{
    public SceneObject? cheaterPanel;
    public SceneObject[] anotherPanel = [];
    public bool activePanel;

    public void OnPointerDown(PointerEventData eventData)
    {
        activePanel = !activePanel;
        cheaterPanel?.SetActive(activePanel);
        foreach (var other in anotherPanel)
        {
            other.SetActive(false);
        }
    }
}
