namespace FireRescue.Game; public static class Placeholder {}
