namespace Vorlund.Engine;

/// <summary>What the attribution service calls back, by its own names. Data arrives as JSON text.</summary>
public interface IAttributionReceiver
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
