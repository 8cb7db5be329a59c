using Zorvik.Business.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Business;

/// <summary>Gift packs.</summary>
public sealed class ZorvikBusinessGift(IAPSetting setting) : ZorvikBusinessBase<GiftInfo>(setting), IZorvikBusiness
{
    public override string productsKey => "giftpackProductIds";

    public void GetInfos(
        string[]? ids,
        string? giftType,
        string? giftSubType,
        int returnLimited,
        HttpEvent<GiftInfo[]>? callback
    ) =>
        Request("gifts")
            .With("gameProductIds", ids)
            .With("giftType", giftType)
            .With("giftSubType", giftSubType)
            .With("returnLimited", returnLimited)
            .Get(callback);

    public void GetInfos(string[]? ids, HttpEvent<GiftInfo[]>? callback) =>
        GetInfos(
            ids,
            null,
            null,
            (int)GiftReturnType.returnLimited,
            Cached($"{productsKey}-listInfos-{string.Concat(ids ?? [])}", callback)
        );

    public void GetList(string? giftType, string? giftSubType, HttpEvent<GiftInfo[]>? callback) =>
        GetList(giftType, giftSubType, (int)GiftReturnType.returnLimited, callback);

    public void GetList(string? giftType, string? giftSubType, int returnLimited, HttpEvent<GiftInfo[]>? callback) =>
        GetInfos(
            null,
            giftType,
            giftSubType,
            returnLimited,
            Cached($"{productsKey}-list-{giftType}-{giftSubType}", callback)
        );

    public void UpdateGiftByAction(string gameProductId, string action, object? body, HttpEvent<GiftInfo>? callback) =>
        Request("gifts")
            .With("action", action)
            .With("gameProductId", gameProductId)
            .Send(HTTPMethodType.POST, body, callback);

    public void MarkDisplay(string gameProductId, HttpEvent<GiftInfo>? callback) =>
        UpdateGiftByAction(gameProductId, "display", new { }, callback);

    /// <summary>Whether a list includes the gifts that have reached their limit.</summary>
    public enum GiftReturnType
    {
        dontReturnLimited,
        returnLimited,
    }
}
