using System.Globalization;
using Bench.Economy;

// Cost of the money label text against plain decimal conversion of the same amounts, same run.
using var runtime = new Engine.Hosting.EngineRuntime();
if (!MoneyText.LoadUnits())
{
    Console.Error.WriteLine("unit table missing: run from the build output");
    return 1;
}
var (format, plain, sink) = MoneyText.Measure();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"getUnitOnePointString: {format:F1} ns/op, BigInteger.ToString: {plain:F1} ns/op, ratio {format / plain:F2}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"({MoneyText.AmountCount} amounts from 1 to 10^300, median of {MoneyText.Rounds} rounds; checksum {sink})"));
return 0;
