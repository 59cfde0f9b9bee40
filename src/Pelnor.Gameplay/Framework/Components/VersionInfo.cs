namespace Pelnor;

/// <summary>Shows the program's version and build number.</summary>
public sealed class VersionInfo : Component
{
    public int bundleVersion;

    /// <summary>This object's own label when not set.</summary>
    public Label? txtVersion;

    public void UpdateVersionInfo()
    {
        bundleVersion = DataManager.Instance.version;
        txtVersion ??= Require<Label>();
        txtVersion.Text = $"VERSION {App.Version} [{bundleVersion}]";
    }

    protected override void OnStart() => UpdateVersionInfo();
}
