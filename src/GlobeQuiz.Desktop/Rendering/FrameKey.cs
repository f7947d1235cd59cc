using System.Numerics;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Everything a cached layer's pixels depend on, collected each frame: numbers, the objects drawn (by reference) and
/// the UI commands drawn. Two keys that hold the same would draw the same pixels, so a kept picture can stand in.
/// </summary>
public sealed class FrameKey
{
    private readonly List<float> _numbers = new();
    private readonly List<object?> _objects = new();
    private readonly List<UiDrawCommand> _commands = new();

    public void Clear()
    {
        _numbers.Clear();
        _objects.Clear();
        _commands.Clear();
    }

    public void Add(float value) => _numbers.Add(value);

    /// <summary>Kept as its bit pattern, so every int (and a packed colour) compares exactly.</summary>
    public void Add(int value) => _numbers.Add(BitConverter.Int32BitsToSingle(value));

    public void Add(bool value) => _numbers.Add(value ? 1f : 0f);

    public void Add(ColorF c)
    {
        _numbers.Add(c.R);
        _numbers.Add(c.G);
        _numbers.Add(c.B);
        _numbers.Add(c.A);
    }

    public void Add(in Matrix4x4 m)
    {
        _numbers.Add(m.M11); _numbers.Add(m.M12); _numbers.Add(m.M13); _numbers.Add(m.M14);
        _numbers.Add(m.M21); _numbers.Add(m.M22); _numbers.Add(m.M23); _numbers.Add(m.M24);
        _numbers.Add(m.M31); _numbers.Add(m.M32); _numbers.Add(m.M33); _numbers.Add(m.M34);
        _numbers.Add(m.M41); _numbers.Add(m.M42); _numbers.Add(m.M43); _numbers.Add(m.M44);
    }

    public void AddObject(object? value) => _objects.Add(value);

    public void AddCommands(List<UiDrawCommand> commands) => _commands.AddRange(commands);

    public bool SameAs(FrameKey other)
    {
        if (_numbers.Count != other._numbers.Count || _objects.Count != other._objects.Count || _commands.Count != other._commands.Count)
            return false;
        // Bit for bit, so a NaN matches itself and nothing else does by accident.
        for (int i = 0; i < _numbers.Count; i++)
            if (BitConverter.SingleToInt32Bits(_numbers[i]) != BitConverter.SingleToInt32Bits(other._numbers[i])) return false;
        for (int i = 0; i < _objects.Count; i++)
            if (!ReferenceEquals(_objects[i], other._objects[i])) return false;
        for (int i = 0; i < _commands.Count; i++)
            if (_commands[i] != other._commands[i]) return false;
        return true;
    }

    public void CopyFrom(FrameKey other)
    {
        Clear();
        _numbers.AddRange(other._numbers);
        _objects.AddRange(other._objects);
        _commands.AddRange(other._commands);
    }
}
