namespace Zorvik.Business;

/// <summary>Marks a module of the offer client.</summary>
public interface IZorvikBusiness;
