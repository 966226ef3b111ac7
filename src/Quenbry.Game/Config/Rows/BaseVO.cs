namespace Com.Tarvosk.Configs;

/// <summary>One row of a configuration sheet. Rows are shared between threads and never written once loaded.</summary>
public abstract class BaseVO
{
    [CmsField] public string Id = "";

    public virtual bool IsValid() => true;
}

public sealed class SettingVO : BaseVO
{
    [CmsField] public string? Value;
}
