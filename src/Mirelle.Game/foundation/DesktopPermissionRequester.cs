namespace DataCore;

using Mirelle.Engine.Core;

/// <summary>Desktops grant these permissions without a prompt: the request is only noted in the log.</summary>
public sealed class DesktopPermissionRequester : IPermissionRequester
{
    public void RequestUserPermission(string permission) =>
        Log.Info($"permission \"{permission}\" needs no prompt on the desktop; nothing asked");
}
