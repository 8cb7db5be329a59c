using Zorvik.Business.Data;

namespace Zorvik.Business;

/// <summary>Cards that pay daily rewards.</summary>
public sealed class ZorvikBusinessCard(IAPSetting setting)
    : ZorvikBusinessBase<ZorvikBusinessCard>(setting),
        IZorvikBusiness
{
    public override string productsKey => "CardProductIds";

    public void GetCardsFromType(string? cardType, HttpEvent<CardInfo[]>? callback) =>
        Request("cards").With("cardType", cardType).Get(callback);

    public void UpdateCardAction(string cardId, int round, string action, HttpEvent<UpdateCardAction>? callback) =>
        Patch("cards", cardId, action, new { round }, callback);

    public void ReceiveNormalCardAction(string cardId, int round, HttpEvent<UpdateCardAction>? callback) =>
        UpdateCardAction(cardId, round, "receiveNormal", callback);
}
