/*
 * Forwards each query and command to the InputSystem found at the moment of the call and stores
 * nothing itself. Device answers change once per frame, when InputSystem.Step polls the backend
 * and then resolves the named buttons and axes. Key and mouse queries compare raw snapshots, while
 * named ones also go through bindings, virtual controls and the UI's captures.
 */
using System.Numerics;

namespace Hunt.Engine.Inputs;

/// <summary>
/// Static access to the input of the running engine (<see cref="Engine.Current"/>'s
/// <see cref="InputSystem"/>). Without an input system every query answers "nothing down".
/// </summary>
public static class Input
{
    public static InputSystem? System => CurrentSystem<InputSystem>.Get();

    public static Vector2 MousePosition => System?.MousePosition ?? Vector2.Zero;

    public static Vector2 MouseDelta => System?.MouseDelta ?? Vector2.Zero;

    public static InputDevice LastDevice => System?.LastDevice ?? InputDevice.KeyboardMouse;

    public static float MouseScrollDelta => System?.MouseScrollDelta ?? 0f;

    /// <summary>
    /// The system clears and refills one list every frame, so copy any touch that must outlive the
    /// frame.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => System?.Touches ?? [];

    public static int TouchCount => Touches.Count;

    public static string InputString => System?.InputString ?? "";

    /// <summary>Rumbles the gamepad for <paramref name="seconds"/>; nothing headless or without a gamepad.</summary>
    public static void Vibrate(float seconds) => System?.Vibrate(seconds);

    public static bool CursorVisible
    {
        get => System?.CursorVisible ?? true;
        set
        {
            // Without a system the value is dropped, and the getter goes on answering true.
            if (System is { } system)
            {
                system.CursorVisible = value;
            }
        }
    }

    public static bool CursorLocked
    {
        get => System?.CursorLocked ?? false;
        set
        {
            if (System is { } system)
            {
                system.CursorLocked = value;
            }
        }
    }

    /// <summary>
    /// The index is a place in this frame's list, not a finger id; without a system the list is
    /// empty and any index throws.
    /// </summary>
    public static Touch GetTouch(int index) => Touches[index];

    public static bool GetKey(Key key) => System?.GetKey(key) ?? false;

    public static bool GetKeyDown(Key key) => System?.GetKeyDown(key) ?? false;

    public static bool GetKeyUp(Key key) => System?.GetKeyUp(key) ?? false;

    public static bool GetMouseButton(MouseButton button) => System?.GetMouseButton(button) ?? false;

    public static bool GetMouseButtonDown(MouseButton button) => System?.GetMouseButtonDown(button) ?? false;

    public static bool GetMouseButtonUp(MouseButton button) => System?.GetMouseButtonUp(button) ?? false;

    /// <summary>
    /// Moves toward the raw value at 6 units per second: with frames of 0.05 s, a held key reads
    /// 0.3, 0.6, 0.9, then 1. The camera axes skip this smoothing.
    /// </summary>
    public static float GetAxis(string name) => System?.GetAxis(name) ?? 0f;

    public static float GetAxisRaw(string name) => System?.GetAxisRaw(name) ?? 0f;

    public static bool GetButton(string name) => System?.GetButton(name) ?? false;

    public static bool GetButtonDown(string name) => System?.GetButtonDown(name) ?? false;

    public static bool GetButtonUp(string name) => System?.GetButtonUp(name) ?? false;

    /// <summary>
    /// Nothing is remembered here, so a control registered before a system exists is lost and must
    /// be registered again.
    /// </summary>
    public static void RegisterVirtualButton(VirtualButton button) => System?.RegisterVirtualButton(button);

    public static void UnregisterVirtualButton(VirtualButton button) => System?.UnregisterVirtualButton(button);

    public static void RegisterVirtualAxis(VirtualAxis axis) => System?.RegisterVirtualAxis(axis);

    public static void UnregisterVirtualAxis(VirtualAxis axis) => System?.UnregisterVirtualAxis(axis);
}
