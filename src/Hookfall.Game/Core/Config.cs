using Hookfall.Engine.Storage;

namespace Hookfall.Game.Core;

/// <summary>
/// The build configuration inside <see cref="GlobalSettings"/>. The file holds the shipped values, whatever the
/// build; a run with <c>--debug</c> turns the log and the debug components on.
/// </summary>
public sealed class Config : MySettingsAsset
{
    // The switches are set from the file; the explicit defaults only say so to the compiler.
    [Serialized] private string identityPoolId = "";
    [Serialized] private string cognitoIdentityRegion = "";
    [Serialized] private string s3Region = "";
    [Serialized] private string s3BucketName = "";
    [Serialized] private string fileName = "";
    [Serialized] private string version = "";
    [Serialized] private bool connectionServerEnabled = false;
    [Serialized] private bool logEnabled = false;
    [Serialized] private bool statisticEnabled = false;
    [Serialized] private bool debugComponentsEnabled = false;
    [Serialized] private bool debugADSEnabled = false;

    public string AWSIdentityPoolId => identityPoolId;

    public string AWSCognitoIdentityRegion => cognitoIdentityRegion;

    public string AWSS3Region => s3Region;

    public string AWSS3BucketName => s3BucketName;

    public string AWSFileName => fileName;

    /// <summary>Shown by the version overlay; a format string with no arguments.</summary>
    public string Version => version;

    public bool ConnectionServerEnabled => connectionServerEnabled;

    public bool LogEnabled => logEnabled;

    public bool StatisticEnabled => statisticEnabled;

    public bool DebugComponentsEnabled => debugComponentsEnabled;

    public bool DebugADSEnabled => debugADSEnabled;

    internal void ApplyRun(bool debugRun)
    {
        logEnabled |= debugRun;
        debugComponentsEnabled |= debugRun;
    }

    /// <summary>The core's debug lines on, for tests that read them.</summary>
    internal void TurnLogOn() => logEnabled = true;

    protected internal override void Validate(SettingsErrors errors)
    {
        errors.Require(!string.IsNullOrWhiteSpace(version), "version", "must not be empty");
        errors.Require(!connectionServerEnabled || (s3BucketName.Length > 0 && fileName.Length > 0), "s3BucketName", "the server connection needs a bucket and a file name");
    }
}
