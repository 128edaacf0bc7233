namespace DataCore;

/// <summary>Shows the system's prompt for a runtime permission.</summary>
public interface IPermissionRequester
{
    void RequestUserPermission(string permission);
}
