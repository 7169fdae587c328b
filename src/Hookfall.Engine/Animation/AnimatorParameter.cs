namespace Hookfall.Engine.Animation;

/// <summary>A named parameter of a controller with the value every animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, float defaultFloat, int defaultInt)
    {
        Name = name;
        Type = type;
        Index = index;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>Bools and triggers as 0 / 1, ints as themselves.</summary>
    public int DefaultInt { get; }

    public float DefaultFloat { get; }

    internal int Index { get; }
}
