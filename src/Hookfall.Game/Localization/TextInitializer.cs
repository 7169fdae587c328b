using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Localization;

/// <summary>
/// Fills the interface text (or else the 3D text) on its object from the string table by <see cref="key"/>, and
/// again whenever the locale changes. Keys are looked up as written, so they are written in lower case.
/// </summary>
public sealed class TextInitializer : MyBehaviour
{
    private static readonly object?[] NoParameters = [""];

    public string key = "";

    /// <summary>Values for the text's {0}, {1}, … placeholders.</summary>
    public string[] parameters = [];

    /// <summary>Shows the text in capitals, whatever the table's case.</summary>
    public bool upperCase;

    private bool _initialized;
    private bool _searched;
    private bool _subscribed;
    private Text? _text;
    private TextMesh3D? _text3D;

    public object?[] Parameters { get; private set; } = NoParameters;

    /// <summary>Sets up the parameters and fills the text, once.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        Parameters = parameters.Length > 0 ? [.. parameters] : NoParameters;
        FillText();
    }

    public void FillText()
    {
        if (!_searched)
        {
            _searched = true;
            _text = GetComponent<Text>();
            _text3D = _text is null ? GetComponent<TextMesh3D>() : null;
        }

        if (_text is null && _text3D is null)
        {
            return;
        }

        var value = Strings.Get(key, Parameters);
        if (upperCase)
        {
            value = value.ToUpperInvariant();
        }

        if (_text is LinkText link)
        {
            link.Markup = value;
        }
        else if (_text is not null)
        {
            _text.Value = value;
        }
        else
        {
            _text3D!.Value = value;
        }
    }

    public void Fill()
    {
        Initialize();
        FillText();
    }

    public void Reinitialize()
    {
        _initialized = false;
        Initialize();
    }

    /// <summary>The text changes at the next fill.</summary>
    public void SetKey(string newKey) => key = newKey;

    /// <summary>The text changes at the next fill.</summary>
    public void SetParameters(params object?[]? values)
    {
        Initialize();
        Parameters = values is { Length: > 0 } ? values : NoParameters;
    }

    protected override void Start()
    {
        Strings.For(World).LocaleChanged += FillText;
        _subscribed = true;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            Strings.For(World).LocaleChanged -= FillText;
        }
    }
}
