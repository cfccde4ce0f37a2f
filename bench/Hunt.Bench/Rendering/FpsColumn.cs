/*
 * Turns each benchmark's mean time into a rate for the summary table, which gets the column
 * through FpsConfig.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Hunt.Bench.Rendering;

/// <summary>Frames per second from the mean frame time, beside BenchmarkDotNet's own columns.</summary>
public sealed class FpsColumn : IColumn
{
    public string Id => nameof(FpsColumn);

    public string ColumnName => "fps";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Frames per second at the mean frame time";

    /// <summary>
    /// Statistics are in nanoseconds per operation, so a mean of 4,000,000 gives 250.0; a case
    /// without results, or with a zero mean, shows a dash instead of dividing.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } stats ? (1e9 / stats.Mean).ToString("F1") : "-";

    /// <summary>
    /// The style is ignored, so the table's chosen time unit never rescales the number.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
