namespace Vorlund.Bench;

/// <summary>A group of measurements. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
