namespace Hookfall.Game.Core;

/// <summary>What is wrong with a settings file, one line per bad field.</summary>
public sealed class SettingsErrors
{
    private readonly List<string> _lines;
    private readonly string _prefix;

    public SettingsErrors()
        : this(new List<string>(), "")
    {
    }

    private SettingsErrors(List<string> lines, string prefix)
    {
        _lines = lines;
        _prefix = prefix;
    }

    public IReadOnlyList<string> Lines => _lines;

    public bool Any => _lines.Count > 0;

    /// <summary>The same list, for the fields of a nested record named <paramref name="field"/>.</summary>
    public SettingsErrors At(string field) => new(_lines, Join(field));

    public void Add(string field, string message)
    {
        var path = Join(field);
        _lines.Add(path.Length == 0 ? message : $"{path}: {message}");
    }

    public void Require(bool ok, string field, string message)
    {
        if (!ok)
        {
            Add(field, message);
        }
    }

    /// <summary>An absolute http or https address; an optional link may be empty.</summary>
    public void Link(string? value, string field, bool required = true)
    {
        if (string.IsNullOrEmpty(value))
        {
            Require(!required, field, "must be a link, found nothing");
            return;
        }

        var ok = Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
        Require(ok, field, $"must be an http or https link (found \"{value}\")");
    }

    public void Defined<TEnum>(TEnum value, string field) where TEnum : struct, Enum =>
        Require(Enum.IsDefined(value), field, $"must be one of {string.Join(", ", Enum.GetNames<TEnum>())} (found {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)})");

    private string Join(string field) => _prefix.Length == 0 ? field : field.Length == 0 ? _prefix : $"{_prefix}.{field}";

    /// <summary>Each non-empty template path at most once in the list.</summary>
    public void UniquePaths(IReadOnlyList<TemplateRef> templates, string field)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < templates.Count; i++)
        {
            var path = templates[i].path;
            Require(string.IsNullOrEmpty(path) || seen.Add(path), $"{field}[{i}].path", $"\"{path}\" is listed twice");
        }
    }
}
