/*
 * Checks two bounded tables that a host keeps per address. AddressRateLimiter counts requests and
 * forgets the least recently used address when full. PendingLogins holds connections that have not
 * logged in and names the one to give up for a newcomer, while the caller does the removing. Times
 * and connection ids are passed in by hand, so each result can be worked out.
 */
using Hunt.Game.Net.Rooms.Host;

namespace Hunt.Game.Tests.Net.Rooms.Host;

/// <summary>The host's tables of addresses: bounded, and what a flood of new sources pushes out is what carries least.</summary>
public sealed class AdmissionTablesTests
{
    [Fact]
    public void A_flood_of_new_sources_does_not_reset_an_address_still_at_work()
    {
        // Two requests are allowed, and with a second argument of 0 none come back with time.
        var limiter = new AddressRateLimiter(2, 0);
        Assert.True(limiter.allow("10.0.0.1", 0));
        Assert.True(limiter.allow("10.0.0.1", 0));
        for (var i = 0; i < 10 * AddressRateLimiter.MAX_ADDRESSES; i++)
        {
            // The counter at the end makes every address different, even when the numbers before
            // it repeat.
            limiter.allow($"127.0.{i / 250 % 250}.{i % 250}:{i}", 1);
            // The throttled address keeps knocking, so it stays among the recent ones.
            if (i % (AddressRateLimiter.MAX_ADDRESSES / 2) == 0)
                Assert.False(limiter.allow("10.0.0.1", 1), $"its limit was reset after {i} new sources");
        }
        Assert.Equal(AddressRateLimiter.MAX_ADDRESSES, limiter.count);
    }

    [Fact]
    public void An_address_used_longest_ago_is_the_one_forgotten()
    {
        var limiter = new AddressRateLimiter(1, 0);
        Assert.True(limiter.allow("old", 0));
        for (var i = 1; i < AddressRateLimiter.MAX_ADDRESSES; i++)
            limiter.allow("a" + i, i);
        // The refused request still counts as use, so "old" becomes recent and a1 is now the
        // oldest. "new" pushes a1 out, a1 then starts afresh and is allowed, and "old" is still
        // remembered as spent.
        Assert.False(limiter.allow("old", 2000));
        limiter.allow("new", 2001);
        Assert.True(limiter.allow("a1", 2002), "the least recently used address was kept");
        Assert.False(limiter.allow("old", 2003));
    }

    [Theory]
    [InlineData(new[] { "a", "a", "a" }, "a", "1")]
    [InlineData(new[] { "a", "b", "a" }, "a", "0")]
    [InlineData(new[] { "a", "b", "c", "d" }, "e", "0")]
    [InlineData(new[] { "a", "b", "c" }, "d", null)]
    [InlineData(new[] { "a", "b", "b" }, "b", "1")]
    public void A_newcomer_takes_the_place_of_the_oldest_waiting_of_its_address_then_of_all(string[] waiting, string newcomer, string? evicted)
    {
        var pending = new PendingLogins(perAddress: 2, total: 4);
        for (var i = 0; i < waiting.Length; i++)
        {
            // Fills the table as a host would, making room first. For a, a, a the third arrival
            // evicts "0", leaving "1" and "2", so a further a evicts "1".
            if (pending.evictionFor(waiting[i]) is { } out_)
                pending.remove(out_);
            pending.add(i.ToString(), waiting[i]);
        }
        var before = pending.count;

        // Asking only names the connection; the unchanged count shows that nothing was removed.
        Assert.Equal(evicted, pending.evictionFor(newcomer));
        Assert.Equal(before, pending.count);
    }

    [Fact]
    public void A_connection_that_logs_in_or_goes_frees_its_place_and_its_address_count()
    {
        var pending = new PendingLogins(perAddress: 2, total: 3);
        pending.add("1", "a");
        pending.add("2", "a");
        pending.add("3", "b");
        pending.remove("1");
        // An id that is not in the table changes nothing.
        pending.remove("9");

        Assert.Equal((2, 1, 1), (pending.count, pending.countOf("a"), pending.countOf("b")));
        Assert.Null(pending.evictionFor("a"));
        pending.add("4", "a");
        // Address a holds "2" and "4", its limit of two, so its oldest goes.
        Assert.Equal("2", pending.evictionFor("a"));
        // Address c has none waiting, but the table holds its total of three, so the oldest of all
        // goes.
        Assert.Equal("2", pending.evictionFor("c"));
    }
}
