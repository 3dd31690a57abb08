/*
 * Checks how VoiceTable gives each play of a clip a slot and an id, with a pretend device in place
 * of sound hardware. A test starts voices through Device.Start, plays the part of time passing by
 * taking pairs out of Sounding, and then asks the table through TryGet what became of an id. xUnit
 * makes a new instance of the class for each test, so table and device begin empty.
 */
using CorridorClash.Desktop.Audio;

namespace CorridorClash.Tests.Desktop.Audio;

public class VoiceTableTests
{
    /// <summary>
    /// Has no equality of its own, so clips are told apart by reference; the name only makes failed
    /// assertions readable.
    /// </summary>
    private sealed class Clip(string name)
    {
        public override string ToString() => name;
    }

    /// <summary>A pretend device: a slot sounds until the test says it ran out.</summary>
    private sealed class Device : IVoiceDevice<Clip>
    {
        public HashSet<(Clip, int)> Sounding { get; } = new();

        public List<(Clip, int)> Restarted { get; } = new();

        public bool IsSounding(Clip clip, int slot) => Sounding.Contains((clip, slot));

        public void Restart(Clip clip, int slot)
        {
            Restarted.Add((clip, slot));
            Sounding.Add((clip, slot));
        }

        public int Start(VoiceTable<Clip> table, Clip clip, bool loop = false)
        {
            var slot = table.ChooseSlot(clip, this);
            // The pair must be in Sounding before the next Start: ChooseSlot asks the device which
            // slots are busy, and an unmarked slot would be given out again.
            Sounding.Add((clip, slot));
            return table.Add(clip, slot, loop);
        }
    }

    private readonly VoiceTable<Clip> _table = new();
    private readonly Device _device = new();
    private readonly Clip _hit = new("hit");
    private readonly Clip _step = new("step");

    [Fact]
    public void Overlapping_plays_of_one_clip_get_their_own_slots_and_ids()
    {
        var first = _device.Start(_table, _hit);
        var second = _device.Start(_table, _hit);
        var other = _device.Start(_table, _step);

        Assert.NotEqual(0, first);
        Assert.Equal(3, new[] { first, second, other }.Distinct().Count());
        Assert.True(_table.TryGet(first, out _, out var slotA, out _, out _));
        Assert.True(_table.TryGet(second, out _, out var slotB, out _, out _));
        Assert.True(_table.TryGet(other, out _, out var slotC, out _, out _));
        // Slots count from 0 within each clip: the two hits take 0 and 1, and the step takes a 0
        // of its own.
        Assert.Equal((0, 1, 0), (slotA, slotB, slotC));
    }

    [Fact]
    public void A_finished_slot_is_used_again()
    {
        var first = _device.Start(_table, _hit);
        _device.Start(_table, _hit);
        // No Update runs here, so the table has to learn from the device, while choosing, that
        // slot 0 fell silent.
        _device.Sounding.Remove((_hit, 0));

        var third = _device.Start(_table, _hit);

        Assert.False(_table.TryGet(first, out _, out _, out _, out _));
        Assert.True(_table.TryGet(third, out _, out var slot, out _, out _));
        Assert.Equal(0, slot);
    }

    [Fact]
    public void When_every_slot_is_busy_the_oldest_voice_gives_way()
    {
        var ids = new List<int>();
        for (var i = 0; i < VoiceTable<Clip>.MaxSlotsPerClip; i++)
        {
            ids.Add(_device.Start(_table, _hit));
        }

        // Every slot still sounds, so the new voice takes slot 0 from the first id and the count
        // stays at the maximum.
        var extra = _device.Start(_table, _hit);

        Assert.False(_table.TryGet(ids[0], out _, out _, out _, out _));
        Assert.True(_table.TryGet(extra, out _, out var slot, out _, out _));
        Assert.Equal(0, slot);
        Assert.Equal(VoiceTable<Clip>.MaxSlotsPerClip, _table.Count);
    }

    [Fact]
    public void Update_restarts_loops_that_ran_out_and_lets_go_of_finished_one_shots()
    {
        var music = _device.Start(_table, _step, loop: true);
        var shot = _device.Start(_table, _hit);
        // Both clips run out at once, so only the loop flag can explain their different fates.
        _device.Sounding.Clear();

        _table.Update(_device);

        Assert.Equal([(_step, 0)], _device.Restarted);
        Assert.True(_table.TryGet(music, out _, out _, out var loop, out _) && loop);
        Assert.False(_table.TryGet(shot, out _, out _, out _, out _));
    }

    [Fact]
    public void Paused_voices_are_neither_restarted_nor_let_go()
    {
        var music = _device.Start(_table, _step, loop: true);
        var shot = _device.Start(_table, _hit);
        _table.SetPaused(music, true);
        _table.SetPaused(shot, true);
        _device.Sounding.Clear();

        _table.Update(_device);
        // This play would land in slot 0 and push the paused shot out if silence alone made a slot
        // free.
        _device.Start(_table, _hit);

        Assert.Empty(_device.Restarted);
        Assert.True(_table.TryGet(music, out _, out _, out _, out var paused) && paused);
        Assert.True(_table.TryGet(shot, out _, out var shotSlot, out _, out _));
        Assert.Equal(0, shotSlot);
    }

    [Fact]
    public void Stopped_and_unknown_voices_are_gone()
    {
        var voice = _device.Start(_table, _hit);

        Assert.True(_table.Remove(voice));
        Assert.False(_table.Remove(voice));
        Assert.False(_table.TryGet(voice, out _, out _, out _, out _));
        Assert.False(_table.TryGet(0, out _, out _, out _, out _));
        Assert.False(_table.SetPaused(12345, true));
    }
}
