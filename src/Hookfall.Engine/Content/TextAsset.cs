namespace Hookfall.Engine.Content;

/// <summary>A text resource, such as the string table.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }
}
