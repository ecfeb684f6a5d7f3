/*
 * Follows the life of a target cursor, whether the shard opened it or the assistant did for itself
 * through OneTimeTarget. Receive and Send return whether the packet is passed on, so false means
 * the assistant swallowed it. Own cursors share the id InternalCursorID, 7FFFFFFF, so the client's
 * echo of a cancel looks just like a real escape, and many tests check that the two are told
 * apart. Others cover queued targets, which answer the next shard cursor, and macro recording. The
 * order of packets is the substance of each test.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Scripting;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Automation;

public sealed class TargetingCursorTests : TargetingTest
{
    [Fact]
    public void An_answered_cursor_makes_the_last_target_which_then_answers_a_queued_cursor_unseen()
    {
        Assert.True(Assistant.Receive(Cursor(ground: false, 5, kind: 1)));
        Assert.True(Targeting.HasTarget && Targeting.ClientTarget);
        // The answer passes on to the shard and is remembered on the way; kind 1 also fills the
        // harmful slot. Its height of -3 is not reused later, when the queued answer carries the
        // model's 0.
        Assert.True(Assistant.Send(Answer(5, Orc, 102, 201, -3, 0x11, kind: 1)));
        Assert.Equal(Orc, Targeting.LastTargetInfo!.Serial);
        Assert.Equal(Orc, Targeting.LastHarmfulTargetInfo!.Serial);
        Assert.Null(Targeting.LastBeneficialTargetInfo);
        Assert.False(Targeting.HasTarget);

        Settings.UseTargetQueue = true;
        // No cursor is up, so with the queue on the request is kept for the next one instead of
        // being lost.
        Targeting.LastTarget();
        Assert.Equal(["Queued Last Target"], TextsToClient());

        // The queue answers the next cursor at once, with the orc where the model has it now; the client never sees it.
        Assert.False(Assistant.Receive(Cursor(ground: false, 6, kind: 1)));
        Assert.Equal(Hex("6C 00 00000006 01 00001234 0066 00C9 0000 0011"), Assert.Single(Assistant.SentToServer));
        Assert.Empty(CursorsToClient());
    }

    [Fact]
    public void A_one_time_callback_may_open_the_next_cursor_without_coming_back_in()
    {
        // The outer callback adds 1 and the inner adds 10, so the sum shows which ran and how
        // often: 1 after the first answer, 11 after the second.
        int answers = 0;
        Targeting.OneTimeTarget(false, (_, serial, _, _) =>
        {
            answers++;
            // Interception has ended before the callback runs. If it were cleared afterwards, the
            // cursor opened inside the callback would be lost.
            Assert.False(Targeting.Intercepting);
            Targeting.OneTimeTarget(false, (_, _, _, _) => answers += 10, null);
        }, null);

        Assert.False(Assistant.Send(Answer(Targeting.InternalCursorID, Orc, 102, 201, 0, 0x11)));
        Assert.Equal(1, answers);
        Assert.True(Targeting.Intercepting);
        // Both openings look the same because own cursors share one id.
        Assert.Equal(2, CursorsToClient().Count(p => p.AsSpan().SequenceEqual(Hex("6C 00 7FFFFFFF 00 00000000 0000 0000 0000 0000"))));

        Assert.False(Assistant.Send(Answer(Targeting.InternalCursorID, Orc, 102, 201, 0, 0x11)));
        Assert.Equal(11, answers);
        Assert.False(Targeting.Intercepting);
        Assert.Empty(Assistant.SentToServer);
    }

    /// <summary>
    /// A cursor packet of kind 3 with id 0 is the shard's cancel; the other case replaces the own
    /// cursor with a new one.
    /// </summary>
    public static TheoryData<string, byte[]> EndsOfAnOwnCursor => new()
    {
        { "the shard cancels its cursor", Cursor(ground: false, 0, kind: 3) },
        { "the shard opens a new cursor", Cursor(ground: false, 9, kind: 0) },
    };

    [Theory]
    [MemberData(nameof(EndsOfAnOwnCursor))]
    public void The_shard_ending_an_own_cursor_calls_its_cancel(string why, byte[] packet)
    {
        int cancels = 0;
        Targeting.OneTimeTarget(false, null, () => cancels++);

        // The shard's packet still reaches the client, since it is the shard's cursor that counts
        // from here on.
        Assert.True(Assistant.Receive(packet), why);
        Assert.Equal(1, cancels);
        Assert.False(Targeting.Intercepting);
        Assert.Equal(["Server sent new target, canceling internal target."], TextsToClient());
    }

    [Fact]
    public void The_clients_cancel_of_a_replaced_own_cursor_leaves_the_new_one_waiting()
    {
        int cancels = 0;
        uint picked = 0;
        Targeting.OneTimeTarget(false, null, () => cancels++);
        Targeting.OneTimeTarget(false, (_, serial, _, _) => picked = serial, () => cancels += 10);
        // Opening the second cursor calls the first one's cancel at once. The client is sent open,
        // cancel, open, so the cancel is at index 1.
        Assert.Equal(1, cancels);
        Assert.Equal(Hex("6C 00 7FFFFFFF 03 00000000 0000 0000 0000 0000"), CursorsToClient()[1]);

        // The client answers the cancel it was sent before it shows the new cursor.
        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.True(Targeting.Intercepting);
        Assert.False(Assistant.Send(Answer(Targeting.InternalCursorID, Orc, 102, 201, 0, 0x11)));
        // The echo called neither cancel: a call of the second one's would have added 10.
        Assert.Equal((1, Orc), (cancels, picked));
        Assert.Empty(Assistant.SentToServer);
    }

    [Fact]
    public void Cancelling_a_shown_own_cursor_calls_its_cancel_at_the_clients_answer_and_stops_intercepting()
    {
        int cancels = 0;
        Targeting.OneTimeTarget(false, (_, _, _, _) => Assert.Fail("answered"), () => cancels++);
        // The client is asked to take the cursor down, and its answer to that is what the next
        // Send plays.
        Targeting.CancelTarget();
        Assert.Equal(Hex("6C 00 7FFFFFFF 03 00000000 0000 0000 0000 0000"), CursorsToClient()[^1]);

        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.Equal(1, cancels);
        Assert.False(Targeting.Intercepting);

        // What comes next is the shard's again: the forced target self answers its next cursor.
        Targeting.TargetSelf(forceQ: true);
        Assert.False(Assistant.Receive(Cursor(ground: false, 5, kind: 0)));
        Assert.Equal(Hex("6C 00 00000005 00 00000001 0064 00C8 0000 0190"), Assert.Single(Assistant.SentToServer));
        // The count stays at 1, so the finished cursor's callback is not called again by the
        // shard's next one.
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void A_cancelled_own_cursor_replaced_before_the_client_answers_leaves_its_echo_to_no_one()
    {
        // The first cursor has no cancel callback, so the second replaces it silently while the client's cancel is on its way.
        int cancels = 0;
        Targeting.OneTimeTarget(false, null, null);
        Targeting.CancelTarget();
        Targeting.OneTimeTarget(false, (_, _, _, _) => Assert.Fail("answered"), () => cancels++);

        // This first escape is the client's echo of the cancel above and must not end the second
        // cursor. The next, identical escape is the player's own and does.
        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.Equal(0, cancels);
        Assert.True(Targeting.Intercepting);

        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.Equal(1, cancels);
        Assert.False(Targeting.Intercepting);
    }

    [Fact]
    public void Cancelling_an_own_cursor_that_is_not_shown_swallows_no_later_escape()
    {
        int cancels = 0;
        // No own cursor is up, so no echo will come. If this call still waited for one, the escape
        // below would be swallowed and the cancel would not run.
        Targeting.CancelOneTimeTarget();
        Targeting.OneTimeTarget(false, null, () => cancels++);

        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.Equal(1, cancels);
        Assert.False(Targeting.Intercepting);
    }

    [Fact]
    public void A_target_given_to_an_own_cursor_whose_callback_targets_again_queues_that_target()
    {
        Targeting.OneTimeTarget(false, (_, _, _, _) => Targeting.Target(PlayerSerial, forceQ: true), null);
        // The orc goes to the own cursor, so the shard hears nothing. The callback then asks for
        // the player as target, which is queued because no shard cursor is up.
        Targeting.Target(Orc);
        Assert.Empty(Assistant.SentToServer);
        Assert.False(Targeting.HasTarget);

        // The client's cancel of the own cursor is its echo; the next shard cursor gets the queued target.
        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID, kind: 0)));
        Assert.False(Assistant.Receive(Cursor(ground: false, 8, kind: 2)));
        Assert.Equal(Hex("6C 00 00000008 00 00000001 0064 00C8 0000 0190"), Assert.Single(Assistant.SentToServer));
    }

    [Fact]
    public void An_answer_to_another_cursor_cancels_the_own_one()
    {
        int cancels = 0;
        Targeting.OneTimeTarget(false, (_, _, _, _) => Assert.Fail("answered"), () => cancels++);

        // Id 5 is not the own cursor's, so the answer passes to the shard, while the own cursor is
        // given up through its cancel and not its callback.
        Assert.True(Assistant.Send(Answer(5, Orc, 102, 201, 0, 0x11)));
        Assert.Equal(1, cancels);
        Assert.False(Targeting.Intercepting);
    }

    [Fact]
    public void Cancelling_a_shown_shard_cursor_sends_the_shard_one_cancel_and_swallows_the_clients()
    {
        Assistant.Receive(Cursor(ground: true, 5, kind: 0));
        Targeting.CancelTarget();

        // The shard gets a cancel, with serial 0 and FFFF for both x and y, while the client gets
        // kind 03 for the same id to take the cursor down.
        Assert.Equal(Hex("6C 00 00000005 00 00000000 FFFF FFFF 0000 0000"), Assert.Single(Assistant.SentToServer));
        Assert.Equal(Hex("6C 00 00000005 03 00000000 0000 0000 0000 0000"), Assert.Single(CursorsToClient()));
        Assert.Equal(["Target Queue Cleared"], TextsToClient());

        // The client's own cancel of the cursor taken away; a later real cancel passes again.
        Assert.False(Assistant.Send(Escape(5)));
        Assert.True(Assistant.Send(Escape(5)));
    }

    [Fact]
    public void A_forced_queued_answer_leaves_no_cursor_up()
    {
        Targeting.Target(Orc, forceQ: true);
        // The queue answers while the packet is being handled, so the client is not shown the
        // cursor, and no state may be left that claims one is up.
        Assert.False(Assistant.Receive(Cursor(ground: false, 7, kind: 0)));

        Assert.Equal(Hex("6C 00 00000007 00 00001234 0066 00C9 0000 0011"), Assert.Single(Assistant.SentToServer));
        Assert.False(Targeting.HasTarget);
        Assert.False(Targeting.HasTargetType("any"));
    }

    [Fact]
    public void An_own_cursor_over_the_shards_gives_the_shards_back_when_answered()
    {
        Assistant.Receive(Cursor(ground: true, 5, kind: 2));
        Point3D? place = null;
        // The place is stored only when the answer is for the ground, so an object answer would
        // leave it null and fail the check below.
        Targeting.OneTimeTarget(true, (ground, _, point, _) => place = ground ? point : null, null);
        Assert.Equal(Hex("6C 01 7FFFFFFF 00 00000000 0000 0000 0000 0000"), CursorsToClient()[^1]);

        Assert.False(Assistant.Send(Answer(Targeting.InternalCursorID, 0, 110, 210, 5, 0, type: 1)));
        Assert.Equal(new Point3D(110, 210, 5), place);
        // The shard still waits for cursor 5, so the client is sent it again with its own ground
        // flag and kind 2, and it becomes the current one again.
        Assert.Equal(Hex("6C 01 00000005 02 00000000 0000 0000 0000 0000"), CursorsToClient()[^1]);
        Assert.True(Targeting.ServerTarget);
        Assert.Equal(5u, Targeting.CurrentID);
    }

    [Fact]
    public void An_own_cursor_cancelled_by_the_player_calls_its_cancel_and_the_shard_hears_nothing()
    {
        int cancels = 0;
        Targeting.OneTimeTarget(false, null, () => cancels++);

        Assert.False(Assistant.Send(Escape(Targeting.InternalCursorID)));
        Assert.Equal(1, cancels);
        Assert.False(Targeting.HasTarget);
        // The shard did not open this cursor, so no cancel may be sent to it.
        Assert.Empty(Assistant.SentToServer);
    }

    /// <summary>
    /// Kind 0 is neutral, 1 harmful and 2 beneficial. A shard cursor counts as "any" and "system"
    /// but not as "server", and names are matched by case, so "Harmful" finds nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "any", false)]
    [InlineData(true, 0, "any", true)]
    [InlineData(true, 0, "system", true)]
    [InlineData(true, 0, "server", false)]
    [InlineData(true, 0, "neutral", true)]
    [InlineData(true, 1, "harmful", true)]
    [InlineData(true, 2, "beneficial", true)]
    [InlineData(true, 2, "harmful", false)]
    [InlineData(true, 1, "Harmful", false)]
    public void A_cursor_is_of_the_kinds_its_packet_says(bool up, byte kind, string asked, bool expected)
    {
        if (up)
        {
            Assistant.Receive(Cursor(ground: false, 5, kind));
        }

        Assert.Equal(expected, Targeting.HasTargetType(asked));
    }

    [Fact]
    public void A_forced_target_self_answers_the_next_cursor_silently()
    {
        // Forcing the queue works with the queue setting untouched and gives no text, unlike a
        // queued last target.
        Targeting.TargetSelf(forceQ: true);
        Assert.False(Assistant.Receive(Cursor(ground: false, 5, kind: 0)));

        Assert.Equal(Hex("6C 00 00000005 00 00000001 0064 00C8 0000 0190"), Assert.Single(Assistant.SentToServer));
        Assert.Empty(TextsToClient());
    }

    [Fact]
    public void A_recorded_macro_waits_for_each_cursor_and_answers_it_as_the_player_did()
    {
        var editor = new AppendingEditor();
        (ScriptManager.MacroEditor, ScriptManager.Recording) = (editor, true);
        try
        {
            Assistant.Receive(Cursor(ground: true, 5, kind: 0));
            Assistant.Send(Answer(5, Orc, 102, 201, 0, 0x11));
            Assistant.Receive(Cursor(ground: true, 6, kind: 0));
            Assistant.Send(Answer(6, 0, 90, 190, -5, 0, type: 1));
            // From here on object answers are recorded by graphic, so the same orc gives
            // targettype 0x0011 where the first answer gave its serial.
            Settings.RecordTypeUse = true;
            Assistant.Receive(Cursor(ground: true, 7, kind: 0));
            Assistant.Send(Answer(7, Orc, 102, 201, 0, 0x11));
            Targeting.OneTimeTarget(false, null, null);
            // An answer to an own cursor is recorded too, but with no wait line before it and with
            // the serial in decimal: 0x1234 is 4660.
            Assistant.Send(Answer(Targeting.InternalCursorID, Orc, 102, 201, 0, 0x11));
        }
        finally
        {
            (ScriptManager.MacroEditor, ScriptManager.Recording) = (null, false);
        }

        Assert.Equal(
            "waitfortarget 30000\ntarget 0x1234\nwaitfortarget 30000\ntargettile 90 190 -5\nwaitfortarget 30000\ntargettype 0x0011\ntarget 4660\n",
            editor.Text);
    }

    [Fact]
    public void Target_self_without_a_cursor_queues_only_when_asked_to()
    {
        // With neither a cursor nor forceQ the request is dropped, so the next cursor passes
        // through to the client unanswered.
        Targeting.TargetSelf();
        Assert.True(Assistant.Receive(Cursor(ground: false, 5, kind: 0)));
        Assert.Empty(Assistant.SentToServer);
        Assert.Empty(TextsToClient());
    }

    /// <summary>An editor whose caret stays at the end of its text.</summary>
    private sealed class AppendingEditor : IScriptEditor
    {
        public string Text { get; private set; } = "";

        public int CaretIndex => Text.Length;

        public void Paste(string text) => Text += text;
    }
}
