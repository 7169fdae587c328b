namespace Hookfall.Engine.UI;

/// <summary>What the canvas groups above an element allow, combined from the top down.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState Under(CanvasGroup? group)
    {
        if (group is null)
        {
            return this;
        }

        var own = new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts);
        return group.IgnoreParentGroups
            ? own
            : new GroupState(Alpha * own.Alpha, Interactable && own.Interactable, BlocksRaycasts && own.BlocksRaycasts);
    }

    /// <summary>The state at an element, resolved by walking up its rectangles.</summary>
    public static GroupState At(RectTransform? rect) => rect is null ? Open : At(rect.ParentRect).Under(rect.Group);
}
