using Zorvik.Business.Data;

namespace Vorlund.Client;

/// <summary>A product of the shop, with the page and the section under which it came.</summary>
public sealed record ProductInfo(
    int Type,
    int SubType,
    BusinessModuleDataBase? Data,
    bool IsDirect,
    string DirectSourceString
)
{
    internal GameProductItem? Product => Of(Data);

    internal static GameProductItem? Of(BusinessModuleDataBase? gift) =>
        gift switch
        {
            OrdinaryInfo ordinary => ordinary.gameProduct,
            GiftInfo pack => pack.gameProduct,
            _ => null,
        };
}
