namespace Zorvik.Business.Data;

/// <summary>An offer that is always there, such as a heap of gems.</summary>
public sealed class OrdinaryInfo : BusinessModuleDataBase
{
    public OrdinaryProduct? gameProduct;
}
