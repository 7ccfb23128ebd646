namespace Client.Net;

/// <summary>
/// The publisher's login and payment kit of the editions that use one. The records are JSON texts in
/// the kit's own form. The desktop build has no such kit, so nothing implements this there.
/// </summary>
internal interface IChannelSdk
{
    void RoleCreated(string roleJson);

    void RoleEntered(string roleJson);

    void RoleUpdated(string roleJson);

    void Pay(string roleJson, string orderJson);
}
