/*
 * Times single BigNum operations on operands that the field initializers build, so no setup step
 * is needed. Each benchmark returns its result, which keeps the JIT from dropping the work as
 * unused.
 */
using BenchmarkDotNet.Attributes;
using Brightvale.Framework.Numbers;

namespace Brightvale.Bench;

/// <summary>The big-number operations counters run every frame.</summary>
[MemoryDiagnoser]
public class BigNumBench
{
    private BigNum _gold = new(123.456, 4);
    private BigNum _income = new(7.89, 3);
    /// <summary>
    /// NumPart is 1500 with KcimalPart 0, set member by member instead of through the constructor
    /// the other operands use.
    /// </summary>
    private BigNum _unnormalised = new() { NumPart = 1500, KcimalPart = 0 };

    [Benchmark]
    public BigNum Add() => _gold + _income;

    [Benchmark]
    public BigNum Subtract() => _gold - _income;

    [Benchmark]
    public BigNum MultiplyByBigNum() => _gold * _income;

    [Benchmark]
    public BigNum MultiplyByDouble() => _gold * 1.25;

    [Benchmark]
    public bool Compare() => _gold > _income;

    [Benchmark]
    public bool CompareUnnormalised() => _unnormalised == _income;

    [Benchmark]
    public string ToFormatString() => _gold.ToFormatString(false);

    [Benchmark]
    public string ToLocalizeString() => KcimalHelper.BigNumToLocalizeString(_gold, true, Brightvale.Framework.Localization.ELanguage.English);
}
