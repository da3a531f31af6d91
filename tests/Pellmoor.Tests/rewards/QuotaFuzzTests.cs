using System.Globalization;
using System.Numerics;
using System.Text;
using Pellmoor.Rewards;

namespace Pellmoor.Tests.Rewards;

/// <summary>Generated answers of the information server, each checked against the rule as written.</summary>
public class QuotaFuzzTests
{
    const int Bodies = 20_000;

    /// <summary>The characters answers are made of: digits and signs, every kind of white space, and near misses.</summary>
    static readonly string[] Bits =
    [
        "0", "1", "7", "42", "2147483647", "2147483648", "-2147483648", "99999999999", "007", "+", "-", "--", "+-",
        " ", "\t", "\n", "\r\n", "\v", "\f", "\u00A0", "\u3000", "\u2028", "\u0085", "\0", "\u001F",
        "x", "e", ".", "1e3", "0x1F", "１", "٣", "∞", "",
    ];

    static string Body(Random random)
    {
        var text = new StringBuilder();
        var bits = random.Next(0, 12);
        for (var i = 0; i < bits; i++) text.Append(Bits[random.Next(Bits.Length)]);
        return text.ToString();
    }

    /// <summary>
    /// The rule: split at every "-"; piece i goes to entry i while i is below the table's length, if it is an
    /// optionally signed run of decimal digits with only white space around it and fits a 32-bit integer;
    /// the first piece that is not stops the parse.
    /// </summary>
    static int[] Expected(string body, int[] before)
    {
        var table = before.ToArray();
        var pieces = body.Split('-');
        for (var i = 0; i < pieces.Length && i < table.Length; i++)
        {
            var core = pieces[i].Trim(WhiteSpace);
            var digits = core.StartsWith('+') || core.StartsWith('-') ? core[1..] : core;
            if (digits.Length == 0 || !digits.All(c => c is >= '0' and <= '9')) break;
            var value = BigInteger.Parse(core, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            if (value < int.MinValue || value > int.MaxValue) break;
            table[i] = (int)value;
        }
        return table;
    }

    /// <summary>Unicode's white space, listed out rather than asked of the runtime.</summary>
    static readonly char[] WhiteSpace =
    [
        '\t', '\n', '\v', '\f', '\r', ' ', '\u0085', '\u00A0', '\u1680', '\u2000', '\u2001', '\u2002', '\u2003', '\u2004',
        '\u2005', '\u2006', '\u2007', '\u2008', '\u2009', '\u200A', '\u2028', '\u2029', '\u202F', '\u205F', '\u3000',
    ];

    [Fact]
    public void Generated_bodies_are_parsed_by_the_rule_as_written()
    {
        var seed = TortureSeed.Pick();
        var random = new Random(seed);
        for (var n = 0; n < Bodies; n++)
        {
            var body = Body(random);
            var table = Enumerable.Range(0, random.Next(0, 16)).Select(_ => random.Next(-5, 50)).ToArray();
            var expected = Expected(body, table);
            PlanManager.ApplyQuotas(body, table);
            Assert.True(expected.SequenceEqual(table),
                $"body \"{Escaped(body)}\" gave [{string.Join(",", table)}], the rule [{string.Join(",", expected)}] {TortureSeed.Again(seed)}");
        }
    }

    static string Escaped(string s) => string.Concat(s.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}"));
}
