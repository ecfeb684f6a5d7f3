namespace Velkyn.Network.Tests;

public sealed class SparePacketsTests
{
    private readonly SparePackets _spares = new();

    [Fact]
    public void A_handled_packet_holds_the_next_of_its_length_from_the_start()
    {
        Packet first = _spares.Fill([0x22, 1, 2]);
        first.ReadUShort();
        _spares.Keep(first);

        Assert.NotSame(first, _spares.Fill([0x73, 1]));
        Assert.Same(first, _spares.Fill([0x22, 3, 4]));
        Assert.Equal([0x22, 3, 4], (byte[])[first.ReadByte(), first.ReadByte(), first.ReadByte()]);
    }

    [Fact]
    public void A_name_answer_is_kept_as_a_step_is()
    {
        byte[] answer = [0x98, 0, 37, .. new byte[34]];
        Packet first = _spares.Fill(answer);
        _spares.Keep(first);

        Assert.Same(first, _spares.Fill(answer));
    }

    [Fact]
    public void Bytes_that_a_listener_or_a_plug_in_holds_are_never_overwritten()
    {
        Packet heard = _spares.Fill([0x73, 1]);
        byte[] kept = heard.ToArray(), injected = [0x73, 2];
        _spares.Keep(heard);
        _spares.Keep(new Packet(injected, 2) { Filter = true });

        _spares.Fill([0x73, 9]);
        _spares.Fill([0x73, 9]);

        Assert.Equal([0x73, 1, 0x73, 2], (byte[])[.. kept, .. injected]);
    }

    [Fact]
    public void A_packet_that_the_receive_hook_only_read_holds_the_next_but_bytes_that_the_hook_put_in_are_never_overwritten()
    {
        byte[] own = [0x73, 7];
        Packet read = _spares.Fill([0x73, 1]);
        Assert.True(NetClient.Offer((ref _, ref _) => true, read));
        _spares.Keep(read);

        Packet replaced = _spares.Fill([0x73, 2]);
        Assert.Same(read, replaced);
        Assert.True(NetClient.Offer((ref data, ref _) => (data = own) is not null, replaced));
        Assert.Equal(7, replaced[1]);
        _spares.Keep(replaced);
        _spares.Fill([0x73, 9]);

        Assert.Equal([0x73, 7], own);
    }
}
