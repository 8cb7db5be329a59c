using Google.Protobuf;
using Newtonsoft.Json;

namespace Vorlund.Client;

// A claim whose reply was lost, and which the player left without trying again (Back to title, or the game's end), may
// have been paid. It is kept, and asked again under the same key when the player next enters the game: the server
// answers as it answered the lost sending, or pays it then, and either way the player sees what it paid.
public sealed partial class NetworkMgr
{
    const string LeftClaimPreference = "left_claim";
    const string LeftClaimPaidTitle = "reward_left_claim_title";
    const string LeftClaimRefusedText = "reward_left_claim_refused";

    [AskedOfContent(ContentKind.Script)]
    const string RewardPopup = "PopupReward";

    /// <summary>Keeps a claim whose reply did not come, until a reply to it comes.</summary>
    void KeepIfClaim(NetworkHandler handler)
    {
        if (!handler.IsClaim || handler.ProtoRequest is not { } envelope)
            return;
        Preferences.SetString(
            LeftClaimPreference,
            JsonConvert.SerializeObject(
                new LeftClaim(
                    UserData.Instance.Uid,
                    handler.Url,
                    handler.RetryKey,
                    Convert.ToBase64String(envelope.ToByteArray())
                )
            )
        );
        Preferences.Save();
    }

    void ForgetIfClaim(NetworkHandler handler)
    {
        if (!handler.IsClaim || KeptClaim()?.Key != handler.RetryKey)
            return;
        Preferences.SetString(LeftClaimPreference, "");
        Preferences.Save();
    }

    /// <summary>Asks again for the claim that the player left without its reply, if it is this player's.</summary>
    internal void SettleLeftClaim()
    {
        if (KeptClaim() is not { } claim || claim.Player != UserData.Instance.Uid)
            return;
        Proto.RequestMessageBody envelope;
        try
        {
            envelope = Proto.RequestMessageBody.Parser.ParseFrom(Convert.FromBase64String(claim.Envelope));
        }
        catch (Exception unreadable) when (unreadable is FormatException or InvalidProtocolBufferException)
        {
            Log.Warning($"The claim left without its reply cannot be read, and is forgotten: {unreadable.Message}");
            Preferences.SetString(LeftClaimPreference, "");
            return;
        }
        InitRequestData();
        (IsClaim, RetryKey) = (true, claim.Key);
        CreateHandler(
            claim.Path,
            envelope,
            _ => CurrentScene?.GetLuaPopup(RewardPopup)?.Show(LeftClaimPaidTitle),
            failed =>
            {
                if (failed.ResultCode != 0)
                    Toast(Lang.Trans(LeftClaimRefusedText));
            }
        );
    }

    static LeftClaim? KeptClaim()
    {
        var text = Preferences.GetString(LeftClaimPreference);
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<LeftClaim>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record LeftClaim(long Player, string Path, string Key, string Envelope);
}
