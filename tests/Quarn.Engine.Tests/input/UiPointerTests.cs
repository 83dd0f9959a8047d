/*
 * Checks how presses, drags, the wheel and typed text find their way through nested UI nodes. The
 * constructor centres a button with an icon on a list that scrolls vertically, itself on pages
 * that scroll horizontally. The button, the Scroller components and the Typist write what they
 * receive into the shared Calls list, so each test compares one sequence of events.
 */
namespace Quarn.Engine.Tests;

public sealed class UiPointerTests : InputTest
{
    private readonly RectNode _pages;
    private readonly RectNode _list;
    private readonly RectNode _button;

    public UiPointerTests()
    {
        _pages = Panel("Pages", size: 500).Add(new Scroller(Calls, Vector2.UnitX)).RectNode;
        _list = Panel("List", _pages, size: 300).Add(new Scroller(Calls, Vector2.UnitY)).RectNode;
        _button = Panel("Button", _list);
        // The icon takes touches and covers the middle of the button, so a press at Middle lands
        // on it and must be passed up to the button.
        Panel("Icon", _button, size: 20);
        Button button = _button.Add<Button>();
        button.Pressed.Add(down => Calls.Add(down ? "press" : "release"));
        button.Clicked.Add(() => Calls.Add("click"));
    }

    /// <summary>
    /// A travel of 5 stays a click and one of 30 becomes a drag, which releases the button first.
    /// For (30, 0) the list's axis gives a product of 0, so it declines, and the pages get 30 and
    /// accept.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "press release click")]
    [InlineData(0, 30, "press release List.start List.drag List.end")]
    [InlineData(30, 0, "press release Pages.start Pages.drag Pages.end")]
    public void ADragPastTheDeadZoneGoesToWhoeverTakesItsDirectionAndCancelsTheClick(float x, float y, string expected)
    {
        Down(Middle);
        Up(Middle + new Vector2(x, y));
        AssertCalls(expected);
    }

    [Theory]
    [InlineData("hide", "press release")]
    [InlineData("blink", "press release")]
    [InlineData("destroy", "press")]
    [InlineData("disable", "press release")]
    [InlineData("cover", "press release")]
    [InlineData("minimise", "press release")]
    [InlineData("shrink", "press release click")]
    public void WhatHappensDuringAPressDecidesItsClick(string change, string expected)
    {
        // The rim is 48 from the centre of a button that reaches 50. Shrunk to 0.9 it reaches 45,
        // so the pointer is then outside it, yet the click must still come.
        Vector2 rim = Middle + new Vector2(48, 0);
        Down(rim);
        _button.Active = change is not ("hide" or "blink");
        _button.LocalScale = new(change == "shrink" ? 0.9f : 1);
        _list.Add<CanvasGroup>().Interactable = change != "disable";
        // Made last and directly on the canvas, the cover lies over the button when it is active.
        Panel("Cover").Active = change == "cover";
        if (change == "destroy")
            _button.DestroyNow();
        if (change == "minimise")
            Game.Pause();
        Game.Resume();
        Step();
        // In the "blink" case the button is back before the release, but the press was lost when
        // it was hidden, so no click follows.
        _button.Active = change != "hide";
        Up(rim);
        AssertCalls(expected);
    }

    [Fact]
    public void ADisabledGroupSwallowsPressesButTheListAroundItStillScrolls()
    {
        var host = (HeadlessHost)App.Host;
        Move(Middle);
        Assert.True(host.ShowsHandCursor);
        // The group disables the button while the list around it stays enabled, so the button logs
        // nothing and the wheel and the drag reach the list.
        _button.Add<CanvasGroup>().Interactable = false;
        Step(10);
        Assert.False(host.ShowsHandCursor);

        Click(Middle);
        Input.Wheel(Middle, -2);
        Step();
        Assert.Equal(0, Gestures.TouchCount);
        Down(Middle);
        Move(Middle + new Vector2(0, 30));
        // Hiding the list ends its drag without any release of the pointer, so List.end is still
        // logged.
        _list.Active = false;
        Step(2);
        AssertCalls("List.wheel-2 List.start List.drag List.end");
    }

    [Fact]
    public void TheFocusIsLostToAPressElsewhereAndWhenHidden()
    {
        Typist typist = _list.Add(new Typist(Calls));
        Input.Focus = typist;
        // This point is on the list, which reaches 150 from the centre, but beyond the button,
        // which reaches 50. A press on the typist's own node keeps the focus, and the one at the
        // corner takes it away, so "b" reaches nobody.
        Click(Middle + new Vector2(100, 0));
        Input.Type("a");
        Input.KeyDown(Key.Enter);
        Click(Corner);
        Input.Type("b");
        Step();
        AssertCalls("a Enter lost");

        Input.Focus = typist;
        _pages.Active = false;
        Step();
        AssertCalls("lost");
        Assert.False(((HeadlessHost)App.Host).TakesText);
    }

    private sealed class Scroller(List<string> calls, Vector2 axis) : Component, IDragHandler, IWheelHandler
    {
        public bool TakesDrag(PointerEvent pointer) => Vector2.Dot(pointer.Travel, axis) != 0;

        public void OnDragStart(PointerEvent pointer) => calls.Add($"{Node.Name}.start");

        public void OnDrag(PointerEvent pointer) => calls.Add($"{Node.Name}.drag");

        public void OnDragEnd(PointerEvent pointer) => calls.Add($"{Node.Name}.end");

        public void OnWheel(PointerEvent pointer, float notches) => calls.Add($"{Node.Name}.wheel{notches}");
    }

    private sealed class Typist(List<string> calls) : Component, IKeyHandler
    {
        public void OnKey(Key key, KeyModifiers modifiers) => calls.Add($"{key}");

        public void OnText(string text) => calls.Add(text);

        public void OnFocusLost() => calls.Add("lost");
    }
}
