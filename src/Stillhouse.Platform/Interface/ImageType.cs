/*
 * Tells Image.Draw whether fillAmount and the other fill settings count.
 */
namespace Stillhouse.Platform.Interface;

public enum ImageType { Simple, Filled }
