/*
 * Selects the formula that turns an oscillator's phase into a sample.
 */
namespace Stillhouse.Content.Sounds;

public enum Waveform { Sine, Triangle, Saw, Square }
