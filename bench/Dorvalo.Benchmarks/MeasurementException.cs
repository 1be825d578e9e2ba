namespace Dorvalo.Benchmarks;

/// <summary>A figure could not be measured.</summary>
sealed class MeasurementException(string message) : Exception(message);
